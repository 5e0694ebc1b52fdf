using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// The air over the level being flown, on the scene's "Wind" object: calm, or the level's own wind (its
/// <see cref="plan"/>) followed step by step with the physics from the level's first step on, so the gusts come at
/// the same moments of every flight whatever the frame rate. The aircraft's drift, the HUD's arrow and the
/// windsocks read <see cref="Current"/>.
/// </summary>
public sealed class Wind : Component
{
    /// <summary>The level's wind; none: calm. Set when the scene is built.</summary>
    public WindPlan? plan;

    /// <summary>The air's velocity now, world frame, m/s; zero while calm.</summary>
    public Vector3 Current { get; private set; }

    /// <summary>Seconds of physics the wind has blown for.</summary>
    public float Seconds { get; private set; }

    public bool Blowing => plan is not null;

    private WindField? _field;
    private WindPlan? _fieldPlan;

    protected override void OnPhysicsStep()
    {
        if (plan is not { } p)
        {
            Current = Vector3.Zero;
            return;
        }
        if (_field is null || _fieldPlan != p) (_field, _fieldPlan, Seconds) = (new WindField(p), p, 0f);
        Seconds += Engine.Time.FixedDeltaTime;
        Current = _field.At(Seconds);
    }

    /// <summary>The gust part of <see cref="Current"/>, world frame, m/s.</summary>
    public Vector3 Gust => _field is null || plan is null ? Vector3.Zero : Current - _field.Steady;
}
