namespace SkyHop.Game.Flight;

/// <summary>
/// The garage's three bars for an aircraft, each 0.2 to 1, worked out from its flight-model fields: speed from the
/// top speed the engine and drag give (m/s), agility from the roll torque against the roll damping, stability from
/// the damping against the roll torque. Each spans the range of figures the hangar's aircraft have.
/// </summary>
public static class AircraftRatings
{
    public const float SlowestTopSpeed = 48f, FastestTopSpeed = 54f;
    public const float LeastAgility = 13f, MostAgility = 20f;
    public const float LeastStability = 0.05f, MostStability = 0.07f;

    /// <summary>Level flight's top speed, m/s: the engine's pull per kilogram over the drag per second.</summary>
    public static float TopSpeed(AircraftPreset p) => p.MaxEnginePower / (p.Mass * p.Drag);

    public static float Agility(AircraftPreset p) => p.RollEffect / (p.Mass * p.AngularDrag);

    public static float Stability(AircraftPreset p) => p.AngularDrag / p.RollEffect;

    /// <summary>Speed, agility and stability as bar lengths, 0.2 to 1.</summary>
    public static (float Speed, float Agility, float Stability) Bars(AircraftPreset p) =>
        (Bar(TopSpeed(p), SlowestTopSpeed, FastestTopSpeed), Bar(Agility(p), LeastAgility, MostAgility),
            Bar(Stability(p), LeastStability, MostStability));

    private static float Bar(float value, float low, float high) => 0.2f + 0.8f * Math.Clamp((value - low) / (high - low), 0f, 1f);
}
