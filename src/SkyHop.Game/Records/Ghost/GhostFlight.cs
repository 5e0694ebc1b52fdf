using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Records.Ghost;

/// <summary>
/// Flies the level's best flight again beside the player: the translucent aircraft on this object takes the track's
/// pose at the flight clock's time every frame, so it keeps in step with the player's own clock, pauses included.
/// While it is right on the player's aircraft it is not drawn: inside the player's own plane it only clouds the view.
/// Near the camera it fades away, so a ghost just behind or ahead of the player never fills the picture or hides the ring.
/// </summary>
public sealed class GhostFlight : Component
{
    /// <summary>Distance, metres, from the flown aircraft within which the ghost is not drawn.</summary>
    public const float HiddenWithin = 12f;
    /// <summary>Metres from the camera under which the ghost is not drawn, and from which it is drawn in full.</summary>
    public const float CameraClear = 18f, CameraFull = 60f;

    public FlightClock? clock;
    public GhostTrack? track;
    /// <summary>The level manager, whose <c>aircraft</c> is the one flown.</summary>
    public PanalManager? manager;

    private List<MeshRenderer> _parts = [];
    private bool _drawn = true;
    private bool _onAircraft;
    private float _fade = 1f;

    /// <summary>True while the ghost is drawn.</summary>
    public bool Drawn => _drawn;

    /// <summary>How strongly the ghost is drawn by its distance from the camera: 0 near it, 1 from <see cref="CameraFull"/> on.</summary>
    public static float FadeAt(float metresFromCamera) => Math.Clamp((metresFromCamera - CameraClear) / (CameraFull - CameraClear), 0f, 1f);

    protected override void OnStart() => _parts = Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (clock is null || track is null || track.PoseCount == 0) return;
        var (position, rotation) = track.PoseAt(clock.Seconds);
        Transform.Position = position;
        Transform.Rotation = rotation;
        _onAircraft = manager?.aircraft is { } plane && Vector3.DistanceSquared(plane.Transform.Position, position) < HiddenWithin * HiddenWithin;
        Show();
    }

    // After the camera has moved for the frame.
    protected override void OnCameraStep()
    {
        if (Engine.Renderables.MainCamera() is not { } camera) return;
        float fade = FadeAt(Vector3.Distance(camera.Transform.Position, Transform.Position));
        if (fade == _fade) return;
        _fade = fade;
        foreach (var part in _parts)
            if (part.SharedMaterial is { } paint) paint.Color = Art.GhostAircraftArt.Tint.WithAlpha(Art.GhostAircraftArt.Tint.A * fade);
        Show();
    }

    private void Show()
    {
        bool drawn = !_onAircraft && _fade > 0f;
        if (drawn == _drawn) return;
        _drawn = drawn;
        foreach (var part in _parts) part.Enabled = drawn;
    }
}
