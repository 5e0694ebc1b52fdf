/*
 * Assembles a flyable plane. Build puts the collider, rigid body, flight model and stick input on
 * one root object, then AddLooks hangs coloured boxes on it through Part. Those boxes get a
 * renderer and no collider, so changing the looks leaves the collision box, BodySize, as it was.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes;

/// <summary>The test range's aircraft: one box body with the flight model and the stick mapping, drawn as a simple plane.</summary>
public static class TestRangeAircraft
{
    /// <summary>The body's box: wingspan, height, length, metres.</summary>
    public static readonly Vector3 BodySize = new(9f, 1.2f, 7f);
    /// <summary>
    /// With a body height of 1.2 this gives 0.6 metres, and it follows BodySize if that changes.
    /// </summary>
    public static float HalfHeight => BodySize.Y / 2f;

    public static SceneObject Build(Engine engine, Vector3 position)
    {
        var plane = engine.CreateObject("Aircraft");
        plane.Tag = "Player";
        plane.Transform.Position = position;
        plane.AddComponent<BoxCollider>(c => c.Size = BodySize);
        // The body and the flight model below take the same preset; changing it on one line alone
        // would mix two tunings.
        plane.AddComponent<Rigidbody>(b => AircraftTuning.LightArcade.ApplyTo(b));
        plane.AddComponent<AeroplaneController>(m => AircraftTuning.LightArcade.ApplyTo(m));
        plane.AddComponent<AeroplaneUserControl4Axis>();
        AddLooks(engine, plane);
        return plane;
    }

    private static void AddLooks(Engine engine, SceneObject plane)
    {
        var body = new Material("Aircraft body", Color.FromBytes(220, 60, 50));
        var trim = new Material("Aircraft trim", Color.FromBytes(245, 245, 240));
        Part(engine, plane, "Fuselage", new Vector3(1.2f, 1.2f, 7f), new Vector3(0f, 0f, 0f), body);
        Part(engine, plane, "Wing", new Vector3(9f, 0.2f, 1.8f), new Vector3(0f, 0.1f, 0.8f), trim);
        Part(engine, plane, "Tailplane", new Vector3(3.2f, 0.15f, 1f), new Vector3(0f, 0.3f, -3f), trim);
        Part(engine, plane, "Fin", new Vector3(0.15f, 1.4f, 1.1f), new Vector3(0f, 1f, -3f), body);
        // Half the fuselage length of 7 is 3.5, so an offset of 3.55 keeps the thin blade just
        // clear of the nose.
        Part(engine, plane, "Propeller", new Vector3(2.2f, 0.2f, 0.05f), new Vector3(0f, 0f, 3.55f), trim)
            .AddComponent<windmill>(w => w.speed = 25f);
    }

    /// <summary>
    /// The offset is local to the plane, so the part moves and turns with it.
    /// </summary>
    private static SceneObject Part(Engine engine, SceneObject plane, string name, Vector3 size, Vector3 offset, Material material)
    {
        var part = engine.CreateObject(name, plane);
        part.Transform.LocalPosition = offset;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Box(size); r.SharedMaterial = material; });
        return part;
    }
}
