/*
 * Builds the turbine as two meshes under one group, so the rotor can turn while the tower and
 * nacelle stand still.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>A wind turbine: a tapered tower, a nacelle and a three-blade child "Rotor" that turns about own Z.</summary>
public static class WindmillArt
{
    public static SceneObject Build(Engine engine, SceneObject? parent, Vector3 position, float yaw = 0f)
    {
        var root = ArtObjects.Group(engine, "Windmill", parent, position, Platform.Math.Rotation.FromEuler(0, yaw, 0));
        var b = new MeshBuilder();
        b.Add(Meshes.Frustum(1.4f, 0.7f, 40f, 12), Palette.White, new Vector3(0, 20f, 0));
        b.Add(Shapes.Loft(-2.5f, 2f, new Vector2(1f, 1.1f), new Vector2(0.9f, 1f)), Palette.White, new Vector3(0, 41f, 0));
        ArtObjects.Part(engine, "Tower", root, b.Build(), ArtObjects.VertexColored("Windmill"), Vector3.Zero);

        var rotor = new MeshBuilder();
        rotor.Add(Meshes.Sphere(0.9f, 8, 12), Palette.White, Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            // Gives 0, 120 and 240 degrees; multiplied in last, it swings a blade round the hub
            // after that blade is pitched about its own length.
            var turn = Matrix4x4.CreateRotationZ(MathF.Tau * i / 3f);
            // The root at 0.6 lies inside the hub's 0.9 radius, so blade and hub overlap.
            var blade = Meshes.Panel(new Vector3(0, 0.6f, 0), new Vector3(0, 17f, 0), 1.6f, 0.5f, 0.25f, Vector3.UnitX);
            // Chord across the wind with a slight pitch.
            rotor.Append(blade, Matrix4x4.CreateRotationY(MathF.PI / 2 - 0.25f) * turn, i == 0 ? Palette.Red : Palette.White);
        }
        // The hub sits at the rotor's own origin, so turning about Z keeps it centred; 41 matches
        // the nacelle's height.
        ArtObjects.Part(engine, "Rotor", root, rotor.Build(), ArtObjects.VertexColored("Windmill rotor"), new Vector3(0, 41f, 2.6f));
        return root;
    }
}
