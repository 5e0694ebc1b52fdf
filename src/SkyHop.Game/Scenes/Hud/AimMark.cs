using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The aim mark of mouse aim: a small open circle with a dot that follows the pointer while mouse aim steers, so the
/// player sees where the aircraft is told to go. Hidden when mouse aim is off or someone else flies.
/// </summary>
public sealed class AimMark : Component
{
    /// <summary>The mark; anchored at its layer's centre, pivot in its middle.</summary>
    public RectTransform? mark;

    private readonly FlownAircraft _aircraft = new();
    private MouseAim? _aim;

    /// <summary>True while the mark is shown.</summary>
    public bool Shown { get; private set; }

    protected override void OnCameraStep()
    {
        if (mark is null) return;
        if (_aircraft.Find(Engine) && (_aim is null || _aim.Object != _aircraft.Plane)) _aim = _aircraft.Plane!.GetComponent<MouseAim>();
        Shown = _aim is { On: true, handedOver: false, IsActiveAndEnabled: true };
        mark.Object.SetActive(Shown);
        var canvas = Object.GetComponentInParent<Canvas>();
        if (!Shown || canvas is null) return;
        mark.AnchoredPosition = canvas.ScreenToCanvas(Engine.Input.PointerPosition) - canvas.Size * 0.5f;
    }

    /// <summary>Builds the mark on a full-screen layer of the HUD.</summary>
    public static AimMark Build(Engine e, SceneObject layer)
    {
        var o = e.CreateObject("Aim Mark", layer);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(56, 56);
        var circle = HudUi.Box("Circle", o, Spot.Fill(), HudPalette.Text.WithAlpha(0f), 28);
        circle.OutlineColor = HudPalette.Text;
        circle.OutlineWidth = 4f;
        circle.RaycastTarget = false;
        HudUi.Box("Dot", o, Spot.Centre(0, 0, 10, 10), HudPalette.Text, 5).RaycastTarget = false;
        o.SetActive(false);
        return layer.AddComponent<AimMark>(m => m.mark = rect);
    }
}
