using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// What one aircraft does in the air, measured on the real flight model in level cruise at full throttle: its top
/// speed (m/s), its quickest roll rate (°/s) rolling from level into a full tilt's bank, the bank it overshoots that
/// full tilt by (degrees), and the radius (m) of a steady turn at 30° of bank.
/// </summary>
public sealed record AircraftFigures(float TopSpeed, float RollRate, float RollOvershoot, float TurnRadius)
{
    /// <summary>The bank, degrees, the turn radius is measured at.</summary>
    public const float TurnBank = 30f;

    public static AircraftFigures Measure(int aircraft)
    {
        float topSpeed, rollRate = 0f, most = 0f;
        using (var f = new CruiseFlight(aircraft))
        {
            topSpeed = f.Run.Body.Velocity.Length();
            float last = f.Bank;
            f.Run.Engine.Input.SetVirtualAxis(InputNames.MouseX, 1f);
            f.Fly(3f, () =>
            {
                rollRate = MathF.Max(rollRate, (f.Bank - last) / CruiseFlight.Step);
                most = MathF.Max(most, f.Bank);
                last = f.Bank;
            });
        }
        return new AircraftFigures(topSpeed, rollRate, most - Scenes.Flying.FlyingAircraftBuilder.TiltBankAngle, TurnRadiusAt(aircraft));
    }

    // A turn is timed once its bank and turn rate have settled: the roll-in and the nose's lag behind it are not the radius.
    private static float TurnRadiusAt(int aircraft)
    {
        using var f = new CruiseFlight(aircraft);
        f.Run.Engine.Input.SetVirtualAxis(InputNames.MouseX, TurnBank / Scenes.Flying.FlyingAircraftBuilder.TiltBankAngle);
        f.Fly(4f);
        float track = f.Track, turned = 0f, distance = 0f;
        f.Fly(4f, () =>
        {
            turned += MathF.Abs(Angles.DeltaAngle(track, f.Track));
            track = f.Track;
            distance += f.Run.Body.Velocity.Length() * CruiseFlight.Step;
        });
        return distance / (turned * Rotation.Deg2Rad);
    }

    public override string ToString() =>
        $"top speed {TopSpeed:F1} m/s, roll rate {RollRate:F0}°/s ({RollOvershoot:+0.0;-0.0}° past a full tilt), turn radius at {TurnBank:F0}° bank {TurnRadius:F0} m";
}
