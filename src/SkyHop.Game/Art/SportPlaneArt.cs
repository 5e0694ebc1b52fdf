/*
 * Builds a small propeller plane out of coloured meshes under one root object, nose towards +Z.
 * Fuselage, wings and tail are each merged into one mesh, while AircraftParts makes the propeller
 * and gear. The returned AircraftArt ties these together for the caller.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>"White": a slim low-wing sport plane, one prop, white with red trim.</summary>
internal static class SportPlaneArt
{
    public static AircraftArt Build(Engine engine, SceneObject? parent)
    {
        var root = engine.CreateObject("White", parent);
        // One material serves all three merged meshes, since their colours are stored per vertex.
        var paint = ArtObjects.VertexColored("White paint");

        var body = new MeshBuilder();
        body.Add(Shapes.Loft(-3.6f, 1.2f, new Vector2(0.16f, 0.2f), new Vector2(0.5f, 0.55f), 0.15f, 0f), Palette.White, Vector3.Zero);
        // Starts with the section the rear hull ends on (z 1.2, half sizes 0.5 by 0.55, height 0),
        // so no step shows at the joint.
        body.Add(Shapes.Loft(1.2f, 2.6f, new Vector2(0.5f, 0.55f), new Vector2(0.34f, 0.36f), 0f, -0.05f), Palette.White, Vector3.Zero);
        // Red cheat line along both sides.
        body.Add(Shapes.Loft(-3.4f, 2.5f, new Vector2(0.19f, 0.05f), new Vector2(0.41f, 0.06f), 0.12f, -0.02f), Palette.Red, Vector3.Zero, null, new Vector3(1.06f, 1, 1));
        // The glass is sunk into the hull: at z 0 it spans heights 0.4 to 0.6 while the hull's top
        // is at 0.5, so only the upper part shows.
        body.Add(Shapes.Loft(0.0f, 1.3f, new Vector2(0.38f, 0.1f), new Vector2(0.4f, 0.3f), 0.5f, 0.48f), Palette.Glass, Vector3.Zero);
        ArtObjects.Part(engine, "Fuselage", root, body.Build(), paint, Vector3.Zero);

        var wings = new MeshBuilder();
        wings.Add(Meshes.Panel(new Vector3(0, -0.35f, 0.2f), new Vector3(4.6f, -0.2f, -0.05f), 1.7f, 0.95f, 0.16f, Vector3.UnitY), Palette.White, Vector3.Zero);
        wings.Add(Meshes.Panel(new Vector3(0, -0.35f, 0.2f), new Vector3(-4.6f, -0.2f, -0.05f), 1.7f, 0.95f, 0.16f, Vector3.UnitY), Palette.White, Vector3.Zero);
        // Red tips reach from x 4.35 to 4.65, just past the panel's end at 4.6; move them if the
        // span changes.
        wings.Add(Meshes.Box(0.3f, 0.18f, 0.96f), Palette.Red, new Vector3(4.5f, -0.2f, -0.05f));
        wings.Add(Meshes.Box(0.3f, 0.18f, 0.96f), Palette.Red, new Vector3(-4.5f, -0.2f, -0.05f));
        ArtObjects.Part(engine, "Wings", root, wings.Build(), paint, Vector3.Zero);

        var tail = new MeshBuilder();
        tail.Add(Meshes.Panel(new Vector3(0, 0.2f, -3.3f), new Vector3(1.6f, 0.2f, -3.5f), 0.9f, 0.5f, 0.08f, Vector3.UnitY), Palette.White, Vector3.Zero);
        tail.Add(Meshes.Panel(new Vector3(0, 0.2f, -3.3f), new Vector3(-1.6f, 0.2f, -3.5f), 0.9f, 0.5f, 0.08f, Vector3.UnitY), Palette.White, Vector3.Zero);
        // The fin rises in height instead of running out sideways, so its last vector is X where
        // the wings use Y.
        tail.Add(Meshes.Panel(new Vector3(0, 0.3f, -3.2f), new Vector3(0, 1.5f, -3.7f), 1.1f, 0.55f, 0.08f, Vector3.UnitX), Palette.Red, Vector3.Zero);
        ArtObjects.Part(engine, "Tail", root, tail.Build(), paint, Vector3.Zero);

        var prop = AircraftParts.Propeller(engine, root, "Propeller", new Vector3(0, -0.05f, 2.75f), 0.95f, 2, Palette.DarkMetal, Palette.Red);
        // Used for the gear's height and handed to AircraftArt, so the two can't drift apart.
        const float clearance = 1.25f;
        var gear = AircraftParts.Gear(engine, root, -0.35f, 0.28f,
            new Vector3(1.3f, -clearance, 0.5f), new Vector3(-1.3f, -clearance, 0.5f), new Vector3(0, -clearance, -3.2f));
        // The last value equals the distance between the wing panels' ends, 2 × 4.6 = 9.2.
        return new AircraftArt(root, [prop], null, gear, clearance, 9.2f);
    }
}
