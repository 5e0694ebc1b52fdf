using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The sea beyond a coastline: a wide flat water surface, solid and tagged "Terrain" so ditching counts as touching the
/// ground, with an optional path of light on the water towards the moon. Own +Z points out to sea; the origin is on
/// the coastline at the waterline.
/// </summary>
public static class SeaArt
{
    /// <summary>Height of the water surface, metres: just under the beach's edge, over the sunken sea floor.</summary>
    public const float WaterLevel = -0.3f;

    /// <param name="water">The water's colour; at night it glows a little, as the sky's light lies on it.</param>
    /// <param name="flecks">Colour of the small flecks strewn over the water: moonlit ripples at night, foam in the storm.</param>
    /// <param name="moonDirection">Towards the moon (world), for a path of light on the water; none without a moon.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 coastPoint, float seaHeading, float alongCoast, float offshore,
        Material water, Material flecks, Vector3? moonDirection = null, int seed = 1)
    {
        var at = coastPoint with { Y = WaterLevel };
        var sea = ArtObjects.Group(engine, "Sea", parent, at, Rotation.FromEuler(0f, seaHeading, 0f));
        sea.Tag = Tags.Terrain;
        ArtObjects.Part(engine, "Water", sea, Meshes.Plane(alongCoast, offshore), water, new Vector3(0f, 0f, offshore / 2f));
        BuildFlecks(engine, sea, flecks, MathF.Min(alongCoast, 4000f), MathF.Min(offshore, 3000f), seed);
        var surface = engine.CreateObject("Sea surface", sea);
        surface.Tag = Tags.Terrain;
        surface.Transform.LocalPosition = new Vector3(0f, -1f, offshore / 2f);
        surface.AddComponent<BoxCollider>(c => c.Size = new Vector3(alongCoast, 2f, offshore));
        if (moonDirection is { } moon) BuildMoonPath(engine, sea, at, seaHeading, moon, offshore, seed);
        return sea;
    }

    /// <summary>Small flecks over the near water, so height and speed over the sea can be read.</summary>
    private static void BuildFlecks(Engine engine, SceneObject sea, Material material, float alongCoast, float offshore, int seed)
    {
        var random = new Random(seed + 1);
        var b = new MeshBuilder();
        var fleck = Meshes.Plane(1f, 1f);
        for (int i = 0; i < 1400; i++)
        {
            var p = new Vector3(((float)random.NextDouble() - 0.5f) * alongCoast, 0.04f, 20f + (float)random.NextDouble() * offshore);
            // Long thin slivers along the swell, as the light lies on the crests.
            b.Add(fleck, Color.White, p, new Vector3(0f, 80f + (float)random.NextDouble() * 20f, 0f), new Vector3(3f + (float)random.NextDouble() * 5f, 1f, 0.25f + (float)random.NextDouble() * 0.25f));
        }
        ArtObjects.Part(engine, "Sea flecks", sea, b.Build(), material, Vector3.Zero);
    }

    /// <summary>Broken streaks of light on the water, widening as they run out from the shore towards the moon.</summary>
    private static void BuildMoonPath(Engine engine, SceneObject sea, Vector3 at, float seaHeading, Vector3 moonDirection, float offshore, int seed)
    {
        var flat = Vector3.Normalize(moonDirection with { Y = 0f });
        var toLocal = Quaternion.Inverse(Rotation.FromEuler(0f, seaHeading, 0f));
        var dir = Vector3.Transform(flat, toLocal);
        var side = new Vector3(dir.Z, 0f, -dir.X);
        var random = new Random(seed);
        var b = new MeshBuilder();
        var streak = Meshes.Plane(1f, 1f);
        float yaw = MathF.Atan2(side.X, side.Z) * 180f / MathF.PI;
        for (int i = 0; i < 260; i++)
        {
            float along = 150f + (float)random.NextDouble() * MathF.Min(2600f, offshore - 200f);
            float spread = 20f + along * 0.08f;
            var p = dir * along + side * (((float)random.NextDouble() * 2f - 1f) * spread);
            // Streaks across the path, as ripples catch the light.
            b.Add(streak, Color.White, p + Vector3.UnitY * 0.05f, new Vector3(0f, yaw, 0f), new Vector3(2f + along * 0.006f, 1f, 10f + along * 0.02f));
        }
        ArtObjects.Part(engine, "Moon path", sea, b.Build(), new Material("Moon on the water", Palette.MoonGlint, emissive: true), Vector3.Zero);
    }
}
