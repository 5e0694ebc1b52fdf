/*
 * Builds each prop from primitive shapes standing on its own origin, merging shapes that never
 * move apart into one vertex-coloured mesh; only the sock stays a separate child, so it can turn
 * without its pole.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Small airfield props: a windsock whose child "Sock" can swing, fuel tanks, crates.</summary>
public static class AirfieldPropsArt
{
    /// <summary>The windsock's swinging part.</summary>
    public const string SockName = "Sock";

    public static SceneObject Windsock(Engine engine, SceneObject? parent, Vector3 position)
    {
        var root = ArtObjects.Group(engine, "Windsock", parent, position);
        ArtObjects.Part(engine, "Pole", root, Meshes.Cylinder(0.12f, 7f, 6), new Material("Pole", Palette.Metal), new Vector3(0, 3.5f, 0));
        var sock = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            var c = i % 2 == 0 ? Palette.Orange : Palette.White;
            // Each segment starts at the radius where the last one ended: 0.55 to 0.47, then on
            // down to 0.23 at the tail.
            float r0 = 0.55f - i * 0.08f;
            sock.Add(Meshes.Frustum(r0, r0 - 0.08f, 0.9f, 10), c, new Vector3(0, 0, 0.45f + i * 0.9f), new Vector3(90, 0, 0));
        }
        // The sock's wide mouth is at its own origin, so turning this object swings it about the
        // pole.
        ArtObjects.Part(engine, SockName, root, sock.Build(), ArtObjects.VertexColored("Windsock"), new Vector3(0, 6.8f, 0));
        return root;
    }

    public static SceneObject FuelTanks(Engine engine, SceneObject? parent, Vector3 position)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            b.Add(Meshes.Cylinder(2.4f, 6f, 16), Palette.White, new Vector3(i * 5.6f, 3f, 0));
            // Slightly wider than the tank, so the band's surface doesn't coincide with the wall
            // and flicker.
            b.Add(Meshes.Cylinder(2.45f, 0.5f, 16), Palette.Red, new Vector3(i * 5.6f, 4.6f, 0));
        }
        // Integer division picks the layer and the remainder the side: crate 3 sits at height 2.4,
        // z 0.9.
        for (int i = 0; i < 4; i++)
            b.Add(Meshes.Box(1.6f, 1.6f, 1.6f), Palette.Bark, new Vector3(-4f, 0.8f + (i / 2) * 1.6f, (i % 2) * 1.8f - 0.9f));
        return ArtObjects.Part(engine, "FuelTanks", parent, b.Build(), ArtObjects.VertexColored("Fuel tanks"), position);
    }
}
