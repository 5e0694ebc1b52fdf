using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>The display pad the aircraft stands on: a dark steel disc with a painted ring and a glowing rim.</summary>
public static class TurntableArt
{
    /// <summary>Height of the pad above the apron, metres.</summary>
    public const float Height = 0.4f;

    public const float Radius = 8.5f;

    private static readonly Color Steel = Color.FromBytes(78, 84, 96);
    private static readonly Color Step = Color.FromBytes(120, 124, 132);
    private static readonly Color Rim = Color.FromBytes(255, 196, 92);

    /// <summary>Builds the pad with its top at <paramref name="center"/>.</summary>
    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 center)
    {
        var root = ArtObjects.Group(engine, "Turntable", parent, center);
        var b = new MeshBuilder();
        // Top layers first: the depth test then turns the layers under them away instead of shading them all.
        b.Add(Meshes.Cylinder(1f, 1f, 48), Steel, new Vector3(0, 0.02f, 0), null, new Vector3(Radius * 0.68f, 0.02f, Radius * 0.68f));
        b.Add(Meshes.Cylinder(1f, 1f, 48), Palette.Marking, new Vector3(0, 0.01f, 0), null, new Vector3(Radius * 0.72f, 0.02f, Radius * 0.72f));
        b.Add(Meshes.Cylinder(1f, 1f, 48), Steel, new Vector3(0, -Height * 0.25f, 0), null, new Vector3(Radius, Height * 0.5f, Radius));
        b.Add(Meshes.Cylinder(1f, 1f, 48), Step, new Vector3(0, -Height * 0.75f, 0), null, new Vector3(Radius + 0.8f, Height * 0.5f, Radius + 0.8f));
        ArtObjects.Part(engine, "Deck", root, b.Build(), ArtObjects.VertexColored("Turntable"), Vector3.Zero);
        var rim = Meshes.Torus(Radius + 0.05f, 0.09f, 64, 6);
        ArtObjects.Part(engine, "Rim", root, rim, new Material("Turntable rim", Rim, emissive: true),
            new Vector3(0, -0.02f, 0), Platform.Math.Rotation.FromEuler(90, 0, 0));
        return root;
    }
}
