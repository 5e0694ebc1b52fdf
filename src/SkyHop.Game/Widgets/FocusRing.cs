using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Widgets;

/// <summary>Draws a white ring round a button or slider handle while it has the keyboard focus, so Tab navigation is visible.</summary>
public sealed class FocusRing : Component
{
    private Selectable? _button;
    private Image? _face;

    protected override void OnStart()
    {
        _button = GetComponent<Selectable>();
        _face = _button?.TargetGraphic as Image;
    }

    protected override void OnFrame()
    {
        if (_button is null || _face is null) return;
        bool focused = _button.IsFocused;
        _face.OutlineColor = focused ? HudPalette.Text : Platform.Rendering.Color.Clear;
        _face.OutlineWidth = focused ? 6f : 0f;
    }
}
