/*
 * Assembles the cargo plane with +Z forward, baking fuselage, wings and tail into one mesh each
 * under a shared paint material. The propellers and landing gear are separate objects, returned in
 * the record so that other components can animate or switch them. Engine pods, propellers and
 * wheels are placed by matching literals, so moving one means moving its partners.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>"Cargo": a chunky high-wing cargo plane with twin props, olive with orange.</summary>
internal static class CargoPlaneArt
{
    public static AircraftArt Build(Engine engine, SceneObject? parent)
    {
        var root = engine.CreateObject("Cargo", parent);
        var paint = ArtObjects.VertexColored("Cargo paint");

        var body = new MeshBuilder();
        body.Add(Shapes.Loft(-2.5f, 3.0f, new Vector2(1.2f, 1.25f), new Vector2(1.2f, 1.25f)), Palette.Olive, Vector3.Zero);
        body.Add(Shapes.Loft(3.0f, 5.2f, new Vector2(1.2f, 1.25f), new Vector2(0.7f, 0.75f), 0f, -0.2f), Palette.Olive, Vector3.Zero);
        // The rear section's centre rises to 0.8 as it narrows, so the top stays almost level
        // (1.25 to 1.2) while the belly climbs from -1.25 to 0.4.
        body.Add(Shapes.Loft(-7.0f, -2.5f, new Vector2(0.35f, 0.4f), new Vector2(1.2f, 1.25f), 0.8f, 0f), Palette.Olive, Vector3.Zero);
        body.Add(Shapes.Loft(3.6f, 4.7f, new Vector2(0.95f, 0.25f), new Vector2(0.75f, 0.2f), 0.75f, 0.45f), Palette.Glass, Vector3.Zero);
        // Slightly wider than the 2.4 m body, so the orange band stands 0.03 m proud on each side
        // instead of being hidden in the skin.
        body.Add(Meshes.Box(2.46f, 0.35f, 0.6f), Palette.Orange, new Vector3(0, 0.2f, 2.7f));
        ArtObjects.Part(engine, "Fuselage", root, body.Build(), paint, Vector3.Zero);

        var wings = new MeshBuilder();
        wings.Add(Meshes.Panel(new Vector3(0, 1.45f, 0.6f), new Vector3(9f, 1.6f, 0.4f), 3.0f, 1.8f, 0.35f, Vector3.UnitY), Palette.Olive, Vector3.Zero);
        wings.Add(Meshes.Panel(new Vector3(0, 1.45f, 0.6f), new Vector3(-9f, 1.6f, 0.4f), 3.0f, 1.8f, 0.35f, Vector3.UnitY), Palette.Olive, Vector3.Zero);
        wings.Add(Meshes.Box(0.6f, 0.37f, 1.82f), Palette.Orange, new Vector3(8.75f, 1.6f, 0.4f));
        wings.Add(Meshes.Box(0.6f, 0.37f, 1.82f), Palette.Orange, new Vector3(-8.75f, 1.6f, 0.4f));
        foreach (float x in new[] { 3.6f, -3.6f })
        {
            // With its 0.6 offset the pod ends at z = 3.2, just behind the propeller origin at
            // 3.35 on the same x and y.
            wings.Add(Shapes.Loft(-1.2f, 2.6f, new Vector2(0.45f, 0.5f), new Vector2(0.55f, 0.6f), 0.2f, 0f), Palette.OliveDark, new Vector3(x, 1.0f, 0.6f));
            wings.Add(Meshes.Box(1.12f, 0.3f, 0.4f), Palette.Orange, new Vector3(x, 1.0f, 3.0f));
        }
        ArtObjects.Part(engine, "Wings", root, wings.Build(), paint, Vector3.Zero);

        var tail = new MeshBuilder();
        tail.Add(Meshes.Panel(new Vector3(0, 1.1f, -6.3f), new Vector3(3.4f, 1.2f, -6.8f), 1.8f, 1.0f, 0.16f, Vector3.UnitY), Palette.Olive, Vector3.Zero);
        tail.Add(Meshes.Panel(new Vector3(0, 1.1f, -6.3f), new Vector3(-3.4f, 1.2f, -6.8f), 1.8f, 1.0f, 0.16f, Vector3.UnitY), Palette.Olive, Vector3.Zero);
        // The X normal stands this panel upright as the fin; the tailplane halves above use Y to
        // lie flat.
        tail.Add(Meshes.Panel(new Vector3(0, 1.1f, -6.0f), new Vector3(0, 4.0f, -6.9f), 2.4f, 1.3f, 0.18f, Vector3.UnitX), Palette.Orange, Vector3.Zero);
        ArtObjects.Part(engine, "Tail", root, tail.Build(), paint, Vector3.Zero);

        // The 1.6 m blades reach in to x = 2.0, clear of the 1.2 m body half-width, and down to y
        // = -0.6, which is 1.5 m above the ground.
        var left = AircraftParts.Propeller(engine, root, "PropellerLeft", new Vector3(-3.6f, 1.0f, 3.35f), 1.6f, 3, Palette.DarkMetal, Palette.Orange);
        var right = AircraftParts.Propeller(engine, root, "PropellerRight", new Vector3(3.6f, 1.0f, 3.35f), 1.6f, 3, Palette.DarkMetal, Palette.Orange);
        // Shared by the wheel points and the returned clearance, which must agree. The hubs lie at
        // -1.55, and the struts run up to -1.0, inside the belly at -1.25, so no gap shows on the
        // nose leg.
        const float clearance = 2.1f;
        var gear = AircraftParts.Gear(engine, root, -1.0f, 0.55f,
            new Vector3(1.5f, -clearance, -0.4f), new Vector3(-1.5f, -clearance, -0.4f), new Vector3(0, -clearance, 4.0f));
        // There is no intake on this model, so that entry is null and users of the record must
        // allow for it.
        return new AircraftArt(root, [left, right], null, gear, clearance, 18.5f);
    }
}
