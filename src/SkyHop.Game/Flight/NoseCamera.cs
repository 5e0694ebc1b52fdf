using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// The nose view: in the camera step the camera sits just ahead of the aircraft's nose and a little above it, looking
/// along the nose and rolling with the wings, so the view is the pilot's without the cabin in the way.
/// </summary>
public sealed class NoseCamera : Component
{
    /// <summary>The aircraft whose nose the camera rides.</summary>
    public Transform? target;

    /// <summary>
    /// Whether the nose view is shown. A flag rather than the component's own switch: the camera's step handlers keep
    /// their order (follow, nose, shake, then whoever reads the final pose).
    /// </summary>
    public bool on;

    /// <summary>Metres ahead of the model's front face; keeps the camera (and its near plane) outside the aircraft.</summary>
    public float ahead = 1.2f;

    /// <summary>Metres above the nose's centre line, own frame.</summary>
    public float above = 0.4f;

    /// <summary>Where the camera sits in the aircraft's own frame.</summary>
    public Vector3 LocalSpot(AircraftSize? size) =>
        (size?.Nose ?? Vector3.Zero) + new Vector3(0f, above, ahead);

    protected override void OnCameraStep()
    {
        if (!on || target is null || target.Object.IsRemoved) return;
        var size = target.Object.GetComponent<AircraftSize>();
        Transform.Position = target.TransformPoint(LocalSpot(size));
        Transform.Rotation = target.Rotation;
    }
}
