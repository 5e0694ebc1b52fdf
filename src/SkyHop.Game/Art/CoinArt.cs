using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>A gold coin standing upright; its child "Spinner" is the part that turns.</summary>
public static class CoinArt
{
    private static readonly Mesh Disc = BuildDisc();
    private static readonly Material Gold = new("Gold", Palette.Gold);

    public static SceneObject Build(Engine engine, SceneObject? parent, Vector3 position)
    {
        var coin = ArtObjects.Group(engine, "Coin", parent, position);
        coin.Tag = Tags.Point;
        ArtObjects.Part(engine, "Spinner", coin, Disc, Gold, Vector3.Zero);
        return coin;
    }

    private static Mesh BuildDisc()
    {
        var b = new MeshBuilder();
        // Large enough to pick out against the ground from a ring away.
        b.Add(Meshes.Cylinder(2.4f, 0.4f, 24), Color.White, Vector3.Zero, new Vector3(90, 0, 0));
        b.Add(Meshes.Cylinder(1.5f, 0.5f, 20), Color.FromBytes(230, 170, 30), Vector3.Zero, new Vector3(90, 0, 0));
        return b.Build();
    }
}
