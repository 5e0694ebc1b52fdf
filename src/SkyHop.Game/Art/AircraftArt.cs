using SkyHop.Platform.Core;

namespace SkyHop.Game.Art;

/// <summary>
/// What an aircraft model is made of: the root object (named after the model) and the parts that other
/// components animate or switch. The root's origin is the middle of the fuselage; the wheels touch the ground
/// <see cref="GroundClearance"/> metres below it.
/// </summary>
public sealed record AircraftArt(
    SceneObject Root,
    IReadOnlyList<SceneObject> Propellers,
    SceneObject? Intake,
    SceneObject LandingGear,
    float GroundClearance,
    float Span)
{
    /// <summary>Builds one of the three aircraft under <paramref name="parent"/>.</summary>
    public static AircraftArt Build(Engine engine, AircraftModel model, SceneObject? parent = null) => model switch
    {
        AircraftModel.Cargo => CargoPlaneArt.Build(engine, parent),
        AircraftModel.White => SportPlaneArt.Build(engine, parent),
        _ => BlueJetArt.Build(engine, parent),
    };
}
