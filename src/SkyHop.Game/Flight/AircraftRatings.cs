namespace SkyHop.Game.Flight;

/// <summary>
/// The garage's three bars for an aircraft, each 0.2 to 1, worked out from its flight-model fields. The roll answers
/// the stick as a damped spring whose stiffness is the roll torque over the mass (the body's inertia grows with its
/// mass) and whose damping is the angular drag, both growing with the airspeed: agility is how quick that spring is,
/// stability how well damped (how little it overshoots). Each bar spans a range a little wider than the hangar's.
/// </summary>
public static class AircraftRatings
{
    public const float SlowestTopSpeed = 45f, FastestTopSpeed = 65f;
    public const float LeastAgility = 7.5f, MostAgility = 12.5f;
    public const float LeastStability = 0.24f, MostStability = 0.3f;

    /// <summary>Level flight's top speed, m/s, with the gear up: where the engine's pull meets the drag.</summary>
    public static float TopSpeed(AircraftPreset p) =>
        AeroplaneController.LevelTopSpeed(p.MaxEnginePower / p.Mass, p.Drag - p.GearDrag, AeroplaneController.DefaultDragIncreaseFactor);

    /// <summary>The roll's natural frequency at top speed, up to a constant of the airframe's shape.</summary>
    public static float Agility(AircraftPreset p) => MathF.Sqrt(p.RollEffect * TopSpeed(p) / p.Mass);

    /// <summary>The roll's damping ratio at top speed, up to the same constant.</summary>
    public static float Stability(AircraftPreset p) => p.AngularDrag * TopSpeed(p) / (2f * Agility(p));

    /// <summary>Speed, agility and stability as bar lengths, 0.2 to 1.</summary>
    public static (float Speed, float Agility, float Stability) Bars(AircraftPreset p) =>
        (Bar(TopSpeed(p), SlowestTopSpeed, FastestTopSpeed), Bar(Agility(p), LeastAgility, MostAgility),
            Bar(Stability(p), LeastStability, MostStability));

    private static float Bar(float value, float low, float high) => 0.2f + 0.8f * Math.Clamp((value - low) / (high - low), 0f, 1f);
}
