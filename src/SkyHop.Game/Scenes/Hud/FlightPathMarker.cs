using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The flight-path marker: a small circle with wings where the aircraft is going (along its velocity, not its nose).
/// Put it on the ring's frame and the aircraft flies through the ring.
/// </summary>
public sealed class FlightPathMarker : ScreenOverlay
{
    /// <summary>The marker; its pivot is its centre.</summary>
    public RectTransform? marker;

    /// <summary>Below this speed, m/s, the aircraft is not going anywhere worth marking.</summary>
    public float minimumSpeed = 8f;

    /// <summary>How far ahead along the velocity the marked point lies, metres.</summary>
    public const float Reach = 400f;

    public bool Shown { get; private set; }

    /// <summary>Where the marker stands, canvas units from the bottom-left corner.</summary>
    public Vector2 Point { get; private set; }

    private readonly FlownAircraft _aircraft = new();

    protected override void Place(in ViewProjection view, Canvas canvas, Vector2 screen)
    {
        Shown = false;
        if (_aircraft.Find(Engine) && !_aircraft.Body!.IsKinematic)
        {
            var velocity = _aircraft.Body.Velocity;
            if (velocity.Length() > minimumSpeed)
            {
                var ahead = _aircraft.Plane!.Transform.Position + Vector3.Normalize(velocity) * Reach;
                Shown = ToCanvas(view, canvas, screen, ahead, out var p);
                Point = p;
            }
        }
        marker?.Object.SetActive(Shown);
        // Anchored at the screen's centre.
        if (Shown && marker is not null) marker.AnchoredPosition = Point - canvas.Size * 0.5f;
    }
}
