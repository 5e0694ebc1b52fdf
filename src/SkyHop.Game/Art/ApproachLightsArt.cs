using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The lights that lead an aircraft in to a strip: a line of white lamps on poles for the last stretch of the final
/// approach with two cross bars, and a bar of green lamps across the threshold. Own +Z runs down the strip; the
/// origin is the middle of the threshold.
/// </summary>
public static class ApproachLightsArt
{
    /// <summary>How far out, metres, the line of lamps begins before the threshold, and their spacing.</summary>
    public const float Reach = 420f;
    public const float Spacing = 30f;

    private static readonly Mesh Lamp = Meshes.Box(1.1f, 0.6f, 1.1f);
    private static readonly Mesh Pole = Meshes.Cylinder(0.15f, 1f, 6);

    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 threshold, float heading, float stripWidth, Func<Vector3, float> groundAt)
    {
        var root = ArtObjects.Group(engine, "Approach lights", parent, threshold, Rotation.FromEuler(0f, heading, 0f));
        var turn = Rotation.FromEuler(0f, heading, 0f);
        var white = new MeshBuilder();
        var poles = new MeshBuilder();
        void LampAt(MeshBuilder lamps, float across, float along)
        {
            var world = threshold + Vector3.Transform(new Vector3(across, 0f, along), turn);
            // Lamps stand on the ground below the approach, however it falls away, and never lower than the threshold.
            float ground = groundAt(world) - threshold.Y;
            float lamp = MathF.Max(1.5f, ground + 1.5f);
            lamps.Add(Lamp, Color.White, new Vector3(across, lamp, along));
            poles.Add(Pole, Palette.DarkMetal, new Vector3(across, (lamp + ground) / 2f, along), null, new Vector3(1f, lamp - ground, 1f));
        }
        for (float along = -Reach; along < -10f; along += Spacing)
        {
            LampAt(white, 0f, along);
            LampAt(white, -2f, along);
            LampAt(white, 2f, along);
        }
        foreach (float bar in new[] { -300f, -150f })
            for (float across = -12f; across <= 12f; across += 3f)
                LampAt(white, across, bar);
        var green = new MeshBuilder();
        for (float across = -stripWidth / 2f; across <= stripWidth / 2f + 0.01f; across += 3f)
            green.Add(Lamp, Color.White, new Vector3(across, 0.4f, -1.5f));
        ArtObjects.Part(engine, "Approach lamps", root, white.Build(), new Material("Approach lamps", Palette.ApproachLamp, emissive: true), Vector3.Zero);
        ArtObjects.Part(engine, "Threshold lamps", root, green.Build(), new Material("Threshold lamps", Palette.ThresholdLamp, emissive: true), Vector3.Zero);
        ArtObjects.Part(engine, "Approach light poles", root, poles.Build(), ArtObjects.VertexColored("Approach light poles"), Vector3.Zero);
        return root;
    }
}
