using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>The test range's aircraft: one box body with the flight model and the stick mapping, drawn as the white sport plane.</summary>
public static class TestRangeAircraft
{
    /// <summary>The body's box: wingspan, height, length, metres.</summary>
    public static readonly Vector3 BodySize = new(9f, 1.2f, 7f);
    public static float HalfHeight => BodySize.Y / 2f;

    public static SceneObject Build(Engine engine, Vector3 position)
    {
        var plane = engine.CreateObject("Aircraft");
        plane.Tag = Tags.Player;
        plane.Transform.Position = position;
        plane.AddComponent<BoxCollider>(c => c.Size = BodySize);
        plane.AddComponent<Rigidbody>(b => AircraftTuning.LightArcade.ApplyTo(b));
        plane.AddComponent<AeroplaneController>(m => AircraftTuning.LightArcade.ApplyTo(m));
        plane.AddComponent<AeroplaneUserControl4Axis>();
        AddLooks(engine, plane);
        return plane;
    }

    private static void AddLooks(Engine engine, SceneObject plane)
    {
        // The sport plane's wheels touch the bottom of the collision box.
        var art = AircraftArt.Build(engine, AircraftModel.White, plane);
        art.Root.Transform.LocalPosition = new Vector3(0f, art.GroundClearance - HalfHeight, 0f);
        foreach (var prop in art.Propellers) prop.AddComponent<windmill>(w => w.speed = 25f);
    }
}
