namespace SkyHop.Game.Flight;

/// <summary>
/// How one aircraft flies: its body (mass kg, drag and angular drag 1/s) and the flight-model fields a scene overrides.
/// <see cref="Drag"/> is the drag with the landing gear down; <see cref="GearDrag"/> (1/s) is the gear's share of it.
/// </summary>
public sealed record AircraftPreset(
    string Name,
    float Mass,
    float Drag,
    float AngularDrag,
    float MaxEnginePower,
    float Lift,
    float ZeroLiftSpeed,
    float RollEffect,
    float PitchEffect,
    float YawEffect,
    float BankedTurnEffect,
    float AerodynamicEffect,
    float GearDrag = 0f);
