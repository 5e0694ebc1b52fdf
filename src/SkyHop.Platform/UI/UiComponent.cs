using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI;

/// <summary>A component that lives on a user-interface rectangle; one is added to its object when missing.</summary>
public abstract class UiComponent : Component
{
    private RectTransform? _rect;

    /// <summary>The rectangle of this component's object.</summary>
    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    protected internal override void OnCreated() => _ = RectTransform;
}
