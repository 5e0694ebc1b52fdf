/*
 * Lays out a flat square marker centred on its position, with the tag on the root and two
 * children: a see-through pad, and one merged mesh holding border and letter.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>The parking zone marker: a translucent green pad with a solid border and an "H" of stripes.</summary>
public static class ParkingZoneArt
{
    public static SceneObject Build(Engine engine, SceneObject? parent, Vector3 position, float size = 26f)
    {
        var root = ArtObjects.Group(engine, "ParkingZone", parent, position);
        root.Tag = Tags.Parking;
        // The pad lies 0.04 below the stripes at 0.2, which keeps the surfaces from flickering
        // through each other.
        ArtObjects.Part(engine, "Pad", root, Meshes.Plane(size, size), new Material("Parking pad", Palette.ParkingFill), new Vector3(0, 0.16f, 0));
        var b = new MeshBuilder();
        var stripe = Meshes.Plane(1f, 1f);
        var edge = Color.FromBytes(250, 220, 60);
        float h = size / 2;
        // Centred on the pad's edge, so with size 26 it lies at 13 and reaches 0.4 beyond.
        b.Add(stripe, edge, new Vector3(0, 0.2f, h), null, new Vector3(size, 1, 0.8f));
        b.Add(stripe, edge, new Vector3(0, 0.2f, -h), null, new Vector3(size, 1, 0.8f));
        b.Add(stripe, edge, new Vector3(h, 0.2f, 0), null, new Vector3(0.8f, 1, size));
        b.Add(stripe, edge, new Vector3(-h, 0.2f, 0), null, new Vector3(0.8f, 1, size));
        b.Add(stripe, Palette.Marking, new Vector3(-size * 0.2f, 0.2f, 0), null, new Vector3(1.4f, 1, size * 0.5f));
        b.Add(stripe, Palette.Marking, new Vector3(size * 0.2f, 0.2f, 0), null, new Vector3(1.4f, 1, size * 0.5f));
        // Its length equals the distance between the uprights' centres (10.4 for size 26), so it
        // meets both at any size.
        b.Add(stripe, Palette.Marking, new Vector3(0, 0.2f, 0), null, new Vector3(size * 0.4f, 1, 1.4f));
        ArtObjects.Part(engine, "Border", root, b.Build(), ArtObjects.VertexColored("Parking border"), Vector3.Zero);
        return root;
    }
}
