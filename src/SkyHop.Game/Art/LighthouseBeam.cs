using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A lighthouse's light in the dark: two cones of added light back to back, sweeping round the lamp, each brightest at
/// the lamp and fading out along its length and towards its edges, with a soft halo on the lamp itself. One mesh;
/// by day it is switched off.
/// </summary>
public static class LighthouseBeam
{
    /// <summary>Reach of each cone, metres, its radius at the lamp and at its far end, and how far it dips below level (degrees).</summary>
    public const float Length = 650f;
    public const float LampRadius = 1.2f;
    public const float EndRadius = 48f;
    public const float Dip = 1.5f;

    /// <summary>Degrees a second the light turns: a full turn in 12 s, so from any one place it flashes every 6 s.</summary>
    public const float TurnRate = 30f;

    /// <summary>Radius of the halo on the lamp, metres.</summary>
    private const float HaloRadius = 7f;

    private const int Steps = 8;
    private const int Segments = 14;

    /// <param name="lamp">The lamp's centre in <paramref name="parent"/>'s frame.</param>
    public static SceneObject Build(Engine engine, SceneObject parent, Vector3 lamp)
    {
        var turning = ArtObjects.Group(engine, "Lighthouse beam", parent, lamp);
        var b = new MeshBuilder();
        Cone(b, 0f);
        Cone(b, 180f);
        b.Add(Meshes.Sphere(HaloRadius, 6, 10), Color.White.WithAlpha(0.8f), Vector3.Zero);
        DarkGlow.Build(engine, turning, "Beam", b.Build(), Palette.LighthouseBeam, doubleSided: true);
        PartSpinner.On(turning, Vector3.UnitY, TurnRate);
        return turning;
    }

    /// <summary>
    /// One cone along own +Z turned by <paramref name="heading"/> degrees about Y: rings of vertices along it, their
    /// light falling with the square of the distance out, the last ring dark.
    /// </summary>
    private static void Cone(MeshBuilder b, float heading)
    {
        var turn = Rotation.FromEuler(Dip, heading, 0f);
        float slope = (EndRadius - LampRadius) / Length;
        int first = b.VertexCount;
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float radius = LampRadius + (EndRadius - LampRadius) * t;
            var light = Color.White.WithAlpha((1f - t) * (1f - t));
            for (int k = 0; k < Segments; k++)
            {
                float a = k * MathF.Tau / Segments;
                var round = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                var normal = Vector3.Normalize(round - Vector3.UnitZ * slope);
                b.AddVertex(Vector3.Transform(round * radius + Vector3.UnitZ * (Length * t), turn), Vector3.Transform(normal, turn), light);
            }
        }
        for (int i = 0; i < Steps; i++)
            for (int k = 0; k < Segments; k++)
            {
                int a0 = first + i * Segments + k, a1 = first + i * Segments + (k + 1) % Segments;
                int c0 = a0 + Segments, c1 = a1 + Segments;
                var outward = b.NormalAt(a0);
                b.AddTriangleFacing(a0, c0, a1, outward);
                b.AddTriangleFacing(a1, c0, c1, outward);
            }
    }
}
