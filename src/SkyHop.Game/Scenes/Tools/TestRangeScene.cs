/*
 * Assembles the flight test range from code, with the runway centred on the origin and its length
 * along Z. Build lays the terrain and runway first, then the aircraft, because the chase camera
 * and the optional autopilot both need the finished plane. Heights hang together through
 * RunwayTop: the runway box, the ground trigger and the aircraft's start are all derived from it.
 * The rings are only drawn; they get no collider.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// A flying range for trying the flight model: a runway with a ground trigger over it in a valley of hills, one
/// aircraft on the runway, the chase camera and a line of rings to fly through.
/// </summary>
public static class TestRangeScene
{
    public const string Name = "test-range";

    /// <summary>Runway: full extents, metres; its top is at <see cref="RunwayTop"/>.</summary>
    public static readonly Vector3 RunwaySize = new(30f, 0.4f, 600f);
    public const float RunwayTop = 0.2f;

    /// <summary>Where the aircraft waits: the south end of the runway, nose north (+Z).</summary>
    public static readonly Vector3 AircraftStart = new(0f, RunwayTop + TestRangeAircraft.HalfHeight + 0.02f, -260f);

    /// <summary>
    /// A method rather than a property, because the build callback captures the options; they are
    /// read when the scene is built.
    /// </summary>
    public static SceneDefinition Definition(GameOptions options) => new(Name, e => Build(e, options));

    public static void Build(Engine engine, GameOptions options)
    {
        TestRangeTerrain.Build(engine);
        BuildRunway(engine);
        var plane = TestRangeAircraft.Build(engine, AircraftStart);
        BuildCamera(engine, plane);
        BuildRings(engine);
        // The pilot steers through the AeroplaneUserControl4Axis that TestRangeAircraft.Build has
        // already put on the plane.
        if (options.Autopilot)
            plane.AddComponent<TakeoffPilot>(p => p.controls = plane.GetComponent<AeroplaneUserControl4Axis>());
    }

    private static void BuildRunway(Engine engine)
    {
        var runway = engine.CreateObject("Runway");
        // A box is placed by its centre, so half the thickness comes off the top: 0.2 - 0.4 / 2 =
        // 0, and the slab spans -0.2 to 0.2.
        runway.Transform.Position = new Vector3(0f, RunwayTop - RunwaySize.Y / 2f, 0f);
        runway.AddComponent<BoxCollider>(c => c.Size = RunwaySize);
        runway.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Box(RunwaySize);
            r.SharedMaterial = new Material("Runway", Color.FromBytes(70, 72, 78));
        });
        var stripes = new Material("Runway stripes", Color.FromBytes(235, 235, 225));
        for (int i = 0; i < 12; i++)
        {
            var stripe = engine.CreateObject("Stripe", runway);
            // Local to the runway's centre, so half its thickness is the surface; the extra 0.02
            // keeps the stripe from flickering against it. The twelve stripes run from z = -275 to
            // 275, inside the runway's ends at -300 and 300.
            stripe.Transform.LocalPosition = new Vector3(0f, RunwaySize.Y / 2f + 0.02f, -275f + i * 50f);
            stripe.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(1f, 20f); r.SharedMaterial = stripes; });
        }

        var ground = engine.CreateObject("Ground Trigger");
        // Half of the 4 m height is added so that the volume stands on the runway, from 0.2 to
        // 4.2. The aircraft's box starts with its underside at 0.22, so it begins inside the
        // trigger.
        ground.Transform.Position = new Vector3(0f, RunwayTop + 2f, 0f);
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(RunwaySize.X, 4f, RunwaySize.Z); c.IsTrigger = true; });
        ground.AddComponent<GroundTriggerScript>();
    }

    private static void BuildCamera(Engine engine, SceneObject plane)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        // The offset repeats the follow distance of 18 and height of 6 set below, so the camera
        // starts where the chase wants it. Change them together, or the view will slide into place
        // at the start.
        camera.Transform.Position = plane.Transform.Position + new Vector3(0f, 6f, -18f);
        camera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        camera.AddComponent<SmoothFollow>(f =>
        {
            f.target = [plane.Transform];
            f.distance = 18f;
            f.height = 6f;
            f.rotationDamping = 3f;
            f.heightDamping = 2f;
        });
    }

    private static void BuildRings(Engine engine)
    {
        var gold = new Material("Ring", Color.FromBytes(250, 196, 40));
        var mesh = Meshes.Torus(9f, 0.7f);
        ReadOnlySpan<Vector3> centres = [new(0f, 25f, 200f), new(20f, 40f, 380f), new(70f, 55f, 540f), new(150f, 60f, 660f)];
        // Paired with the centres by index. The loop runs over the centres, so a ring added
        // without a heading throws an index error.
        ReadOnlySpan<float> headings = [0f, 10f, 25f, 40f];
        for (int i = 0; i < centres.Length; i++)
        {
            var ring = engine.CreateObject($"Ring {i + 1}");
            ring.Transform.Position = centres[i];
            ring.Transform.EulerAngles = new Vector3(0f, headings[i], 0f);
            ring.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = gold; });
        }
    }
}
