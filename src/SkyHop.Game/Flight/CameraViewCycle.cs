using SkyHop.Game.Art;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// The camera button and the C key: chase view → the follow's far low view → its near view → nose view → chase view.
/// The follow's two presets were made for a small aircraft, so they are scaled by the flown aircraft's size: a
/// reference aircraft of <see cref="ReferenceRadius"/> metres keeps them as they are, a bigger one pushes the camera
/// back and up in proportion, and never closer than the aircraft's own reach.
/// </summary>
public sealed class CameraViewCycle : Component
{
    public enum View { Chase, Far, Near, Nose }

    /// <summary>Bounding radius, metres, of the aircraft the follow's presets suit as they stand.</summary>
    public const float ReferenceRadius = 5f;

    /// <summary>The least gap, metres, between the camera and the sphere that holds the aircraft.</summary>
    public const float Clearance = 1.5f;

    public SmoothFollow? follow;
    public NoseCamera? nose;

    /// <summary>The default view's distance behind, height above and look-at lift, metres.</summary>
    public float chaseDistance = 28f;
    public float chaseHeight = 8f;
    public float chaseLookLift = 4f;

    public View Current { get; private set; } = View.Chase;

    /// <summary>Caption of the current view for the HUD.</summary>
    public string Caption => Current switch
    {
        View.Far => "FAR VIEW",
        View.Near => "NEAR VIEW",
        View.Nose => "NOSE VIEW",
        _ => "CHASE VIEW",
    };

    private Transform? _scaledFor;
    private float _presetDistance;
    private float _presetHeight;

    protected override void OnStart() => Apply();

    /// <summary>Moves on to the next view. Bound to the camera button.</summary>
    public void Next()
    {
        if (follow is null) return;
        switch (Current)
        {
            case View.Chase:
            case View.Far:
                // The follow's own toggle: from its first preset to the far low view, then to the near view.
                if (follow.currentCamera is not (1 or 2)) follow.currentCamera = 1;
                follow.ChangeCamera();
                Current = Current == View.Chase ? View.Far : View.Near;
                (_presetDistance, _presetHeight) = (follow.distance, follow.height);
                break;
            case View.Near:
                Current = View.Nose;
                break;
            default:
                Current = View.Chase;
                break;
        }
        _scaledFor = null;
        Apply();
    }

    // The aircraft is chosen at scene start and may change with a restart of the choice, so the scale follows the target.
    protected override void OnFrame()
    {
        if (follow is not null && Target() != _scaledFor) Apply();
    }

    private Transform? Target() => follow is { target: [var t, ..] } ? t : null;

    private void Apply()
    {
        if (follow is null) return;
        var target = Target();
        _scaledFor = target;
        bool noseView = Current == View.Nose;
        if (nose is not null)
        {
            nose.target = target;
            nose.on = noseView;
        }
        if (noseView) return;
        if (Current == View.Chase)
        {
            (follow.distance, follow.height, follow.lookAtHeight) = (chaseDistance, chaseHeight, chaseLookLift);
            return;
        }
        float radius = target?.Object.GetComponent<AircraftSize>()?.Radius ?? ReferenceRadius;
        float scale = MathF.Max(1f, radius / ReferenceRadius);
        follow.distance = MathF.Max(_presetDistance * scale, radius + Clearance);
        follow.height = _presetHeight * scale;
        follow.lookAtHeight = 0f;
    }
}
