using SkyHop.Platform.Core;

namespace SkyHop.Platform.UI;

/// <summary>The user-interface layer: routes pointer events to widgets once per frame, before the frame handlers.</summary>
public sealed class UiSystem
{
    private readonly Engine _engine;

    internal UiSystem(Engine engine) => _engine = engine;

    internal void DispatchEvents() { }

    internal void OnSceneUnloaded() { }
}
