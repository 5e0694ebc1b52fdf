/*
 * Assembles the jet from lofted, boxed and panelled pieces, with +Z forward and metres throughout.
 * Each group of pieces is baked into one mesh under the root, and body, intakes, wings and tail
 * share one paint material, their colours coming from the vertices. The intakes and landing gear
 * stay separate objects because the returned record hands them to other components.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>"Blue": a jet with swept wings and side intakes, blue.</summary>
internal static class BlueJetArt
{
    public static AircraftArt Build(Engine engine, SceneObject? parent)
    {
        var root = engine.CreateObject("Blue", parent);
        var paint = ArtObjects.VertexColored("Blue paint");

        var body = new MeshBuilder();
        body.Add(Shapes.Loft(-4.5f, 2.0f, new Vector2(0.5f, 0.5f), new Vector2(0.6f, 0.6f)), Palette.JetBlue, Vector3.Zero);
        // The nose takes up the 0.6 section at z = 2.0 where the body loft ends, so changing one
        // end means changing the other or the skin shows a step.
        body.Add(Shapes.Loft(2.0f, 5.2f, new Vector2(0.6f, 0.6f), new Vector2(0.06f, 0.08f), 0f, -0.1f), Palette.JetBlue, Vector3.Zero);
        body.Add(Shapes.Loft(0.6f, 3.2f, new Vector2(0.42f, 0.15f), new Vector2(0.3f, 0.32f), 0.62f, 0.5f), Palette.Glass, Vector3.Zero);
        body.Add(Meshes.Cylinder(0.42f, 0.7f, 14), Palette.DarkMetal, new Vector3(0, 0, -4.75f), new Vector3(90, 0, 0));
        body.Add(Shapes.Loft(-4.0f, 1.5f, new Vector2(0.62f, 0.08f), new Vector2(0.62f, 0.08f), -0.05f, -0.05f), Palette.JetBlueLight, Vector3.Zero, null, new Vector3(1.02f, 1, 1));
        ArtObjects.Part(engine, "Fuselage", root, body.Build(), paint, Vector3.Zero);

        var intake = new MeshBuilder();
        foreach (float x in new[] { 0.75f, -0.75f })
        {
            intake.Add(Shapes.Loft(-2.5f, 1.0f, new Vector2(0.22f, 0.3f), new Vector2(0.28f, 0.36f), -0.1f, -0.1f), Palette.JetBlue, new Vector3(x, 0, 0));
            // The dark plate is centred 0.01 m ahead of the pod's front at z = 1.0, so it covers
            // the end face and reads as an opening.
            intake.Add(Meshes.Box(0.46f, 0.62f, 0.05f), Palette.Rubber, new Vector3(x, -0.1f, 1.01f));
        }
        var intakeObject = ArtObjects.Part(engine, "Intake", root, intake.Build(), paint, Vector3.Zero);

        var wings = new MeshBuilder();
        foreach (float side in new[] { 1f, -1f })
        {
            // The tip sits 2.8 m behind the root over a 4.2 m half span, which gives the sweep;
            // the side factor mirrors the same panel.
            wings.Add(Meshes.Panel(new Vector3(0, -0.1f, -0.8f), new Vector3(side * 4.2f, -0.15f, -3.6f), 4.4f, 1.0f, 0.14f, Vector3.UnitY), Palette.JetBlue, Vector3.Zero);
            wings.Add(Meshes.Box(0.1f, 0.1f, 1.2f), Palette.White, new Vector3(side * 4.2f, -0.1f, -3.6f));
        }
        ArtObjects.Part(engine, "Wings", root, wings.Build(), paint, Vector3.Zero);

        var tail = new MeshBuilder();
        foreach (float side in new[] { 1f, -1f })
            tail.Add(Meshes.Panel(new Vector3(0, 0, -4.0f), new Vector3(side * 1.9f, 0, -4.9f), 1.6f, 0.6f, 0.08f, Vector3.UnitY), Palette.JetBlue, Vector3.Zero);
        tail.Add(Meshes.Panel(new Vector3(0, 0.45f, -3.6f), new Vector3(0, 2.3f, -4.9f), 2.2f, 0.8f, 0.1f, Vector3.UnitX), Palette.JetBlueLight, Vector3.Zero);
        ArtObjects.Part(engine, "Tail", root, tail.Build(), paint, Vector3.Zero);

        // The wheels' lowest points and the returned ground clearance must agree, so both use this
        // constant. With 0.3 m wheels the hubs lie at -1.15 and the struts are 0.7 m long, up to
        // -0.45.
        const float clearance = 1.45f;
        var gear = AircraftParts.Gear(engine, root, -0.45f, 0.3f,
            new Vector3(1.4f, -clearance, -1.6f), new Vector3(-1.4f, -clearance, -1.6f), new Vector3(0, -clearance, 2.6f));
        // The jet has no propellers, so that list is empty rather than null. The span is twice the
        // 4.2 m wing reach and has to be updated by hand with the wings.
        return new AircraftArt(root, [], intakeObject, gear, clearance, 8.4f);
    }
}
