using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;

namespace SkyHop.Game.Flight;

/// <summary>
/// The moving air of a windy level at any moment of its flight: the plan's steady wind, and gusts that swell and
/// die away over a few seconds, mostly along the wind and less across it. The same plan gives the same air at the
/// same moment in every run; the air never moves faster than <see cref="WindPlan.MaxSpeed"/>.
/// </summary>
public sealed class WindField
{
    /// <summary>Seconds from one gust's peak to the next, about.</summary>
    public const float GustSeconds = 3f;

    /// <summary>How far a gust swings across the wind, as a part of its push along it.</summary>
    public const float CrossShare = 0.6f;

    private readonly WindPlan _plan;
    private readonly ValueNoise _noise;
    private readonly Vector3 _along;
    private readonly Vector3 _across;

    public WindField(WindPlan plan)
    {
        _plan = plan;
        _noise = new ValueNoise(plan.Seed);
        _along = LevelGeometry.HeadingVector(plan.Heading);
        _across = new Vector3(_along.Z, 0f, -_along.X);
    }

    public WindPlan Plan => _plan;

    /// <summary>The steady part of the wind, world frame, m/s.</summary>
    public Vector3 Steady => _along * _plan.Speed;

    /// <summary>The air's velocity, world frame, m/s (level: no up or down), <paramref name="seconds"/> into the flight.</summary>
    public Vector3 At(float seconds) => Steady + GustAt(seconds);

    /// <summary>The gust part alone, world frame, m/s: never longer than the plan's gust strength.</summary>
    public Vector3 GustAt(float seconds)
    {
        float x = seconds / GustSeconds;
        // Two strands of the noise, far apart, for the push along the wind and the swing across it; the noise
        // sits mostly near its middle, so it is stretched for gusts that reach their full strength now and then.
        float surge = Stretch(_noise.Fractal(x, 0.5f, 2));
        float swing = Stretch(_noise.Fractal(x, 57.5f, 2)) * CrossShare;
        var gust = _along * surge + _across * swing;
        float length = gust.Length();
        if (length > 1f) gust /= length;
        return gust * _plan.Gust;
    }

    private static float Stretch(float noise) => System.Math.Clamp((noise - 0.5f) * 3f, -1f, 1f);
}
