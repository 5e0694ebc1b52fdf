using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI;

/// <summary>
/// A screen or dialog: showing and hiding it is activating and deactivating its object. While a modal panel is shown,
/// Tab and the arrow keys only move between the widgets inside the top-most one.
/// </summary>
public sealed class Panel : UiComponent
{
    /// <summary>Keyboard focus stays inside this panel while it is the top-most modal one shown.</summary>
    public bool Modal { get; set; } = true;

    /// <summary>Where the panel's widgets go (the card in front of the backdrop); the panel's own object when unset.</summary>
    public SceneObject? Content { get; set; }

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);
}
