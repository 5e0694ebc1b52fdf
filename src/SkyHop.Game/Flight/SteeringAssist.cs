using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The easy difficulty's gentle help in the tilt scheme: while the next ring is nearly straight ahead on the flown
/// track, it leans the asked bank and pitch a few degrees toward the ring's centre, so a pass that would clip the rim
/// goes through. It never turns the aircraft onto a ring: the pull fades out as the ring moves off the track and is
/// gone beyond <see cref="cone"/> degrees, so the player still flies every turn, the take-off and the landing.
/// </summary>
public sealed class SteeringAssist : Component
{
    /// <summary>Strength, 0..1 (the difficulty's); 0 leaves the controls alone.</summary>
    public float strength;
    /// <summary>The course, for the next ring.</summary>
    public CourseGuide? guide;

    /// <summary>Angle, degrees, off the track beyond which a ring gets no pull; inside it the pull fades in toward the track.</summary>
    public float cone = 30f;
    /// <summary>Distance, metres, beyond which a ring gets no pull yet.</summary>
    public float range = 400f;
    /// <summary>Height above the ground, metres, under which it leaves the aircraft alone (take-off, landing).</summary>
    public float minHeight = 12f;
    /// <summary>Bank and pitch, degrees, asked per degree the ring is off the track, and the most of each it asks.</summary>
    public float bankPerDegree = 1.5f;
    public float maxBank = 10f;
    public float pitchPerDegree = 1f;
    public float maxPitch = 4f;

    private Rigidbody? _body;
    private AeroplaneController? _model;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody>();
        _model = GetComponent<AeroplaneController>();
    }

    /// <summary>
    /// The pull this step: degrees of bank (right wing down positive) and of pitch (nose up positive) to add to what
    /// the player asks. Zero with no strength, near the ground, or with no ring nearly ahead.
    /// </summary>
    public (float Bank, float Pitch) Pull()
    {
        if (strength <= 0f || guide?.NextRing is not { } ring || _body is not { IsKinematic: false } || _model is null) return default;
        if (_model.Altitude < minHeight) return default;
        var velocity = _body.Velocity;
        if (velocity.LengthSquared() < 1f) return default;
        var toRing = ring.Transform.Position - Transform.Position;
        float distance = toRing.Length();
        if (distance > range || Vector3.Dot(toRing, velocity) <= 0f) return default;

        float bearing = Angles.DeltaAngle(LevelGeometry.HeadingOf(velocity), LevelGeometry.HeadingOf(toRing));
        float elevation = LevelGeometry.ElevationOf(toRing) - LevelGeometry.ElevationOf(velocity);
        float off = MathF.Max(MathF.Abs(bearing), MathF.Abs(elevation));
        if (off >= cone) return default;
        // Full help for a ring on the track, none at the edge of the cone: a ring far off is the player's turn to make.
        float weight = strength * (1f - off / cone);
        return (System.Math.Clamp(bearing * bankPerDegree, -maxBank, maxBank) * weight,
                System.Math.Clamp(elevation * pitchPerDegree, -maxPitch, maxPitch) * weight);
    }
}
