using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Keeps the target in sight: once the ring marker has placed the next ring's frame for the frame, it hands the frame's
/// rectangle here, and the tips and the warning are laid out clear of it and every other element of the HUD fades
/// where the frame is behind it.
/// </summary>
public sealed class TargetClearance : Component
{
    public TipStack? stack;
    /// <summary>The flight-path marker, which the warning keeps off.</summary>
    public FlightPathMarker? steering;
    /// <summary>Canvas units of the square round the flight-path marker that the warning keeps off.</summary>
    public float steeringSize = 140f;
    /// <summary>The HUD elements that fade off the frame; filled when the HUD is built.</summary>
    public readonly List<ClearOfTarget> elements = new();

    /// <summary>The frame's rectangle this frame, canvas units; none while no frame shows.</summary>
    public UiRect? Area { get; private set; }

    private Canvas? _canvas;

    private UiRect? Steering => steering is { Shown: true } m
        ? new UiRect(m.Point.X - steeringSize * 0.5f, m.Point.Y - steeringSize * 0.5f, steeringSize, steeringSize)
        : null;

    // The tips are laid out every frame, with the frame as it was last placed, so one shown in this frame has its
    // place even where no camera places the markers.
    protected override void OnFrame()
    {
        _canvas ??= Object.GetComponentInParent<Canvas>();
        if (_canvas is not null) stack?.Arrange(Area, _canvas.Size, Steering);
    }

    /// <summary>Lays the HUD out clear of <paramref name="area"/> (none: nothing to keep clear) on a canvas of <paramref name="canvasSize"/> units.</summary>
    public void Keep(UiRect? area, System.Numerics.Vector2 canvasSize)
    {
        Area = area;
        stack?.Arrange(area, canvasSize, Steering);
        float seconds = Engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < elements.Count; i++) elements[i].Keep(area, seconds);
    }
}
