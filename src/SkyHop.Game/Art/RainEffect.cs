using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Falling rain streaks in a column around the main camera. The streak pattern repeats every
/// <see cref="Period"/> metres in height, so sliding the column down and wrapping it is seamless.
/// </summary>
public sealed class RainEffect : Component
{
    public const float Period = 24f;

    /// <summary>Fall speed, metres per second.</summary>
    public float Speed = 22f;

    /// <summary>Metres fallen, wrapped to the period.</summary>
    public float Phase { get; private set; }

    protected override void OnCameraStep()
    {
        Phase = (Phase + Speed * Engine.Time.DeltaTime) % Period;
        var camera = Engine.Renderables.MainCamera();
        if (camera is null) return;
        var eye = camera.Transform.Position;
        Transform.Position = new Vector3(eye.X, eye.Y + Period * 0.5f - Phase, eye.Z);
    }

    public static RainEffect Build(Engine engine, int streaks = 700, float radius = 34f, int seed = 11)
    {
        // Two-sided: each streak is one face seen from either side, half the triangles of a face per side.
        var material = new Material("Rain", new Color(0.72f, 0.78f, 0.86f, 0.42f), emissive: true) { DoubleSided = true };
        var o = ArtObjects.Part(engine, "Rain", null, BuildStreaks(streaks, radius, seed), material, Vector3.Zero);
        return o.AddComponent<RainEffect>();
    }

    private static Mesh BuildStreaks(int count, float radius, int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var slant = new Vector3(0.12f, 1f, 0.05f);
        for (int i = 0; i < count; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            // None right at the lens, where a streak would turn into a thick bar across the view.
            float r = 4f + (radius - 4f) * MathF.Sqrt((float)random.NextDouble());
            var p = new Vector3(MathF.Cos(a) * r, (float)random.NextDouble() * Period, MathF.Sin(a) * r);
            float length = 0.9f + (float)random.NextDouble() * 0.8f;
            // Across the line to the column's axis, where the camera is: every streak is seen face on.
            var across = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
            for (int copy = -1; copy <= 0; copy++)
                AddStreak(b, p + new Vector3(0, copy * Period, 0), slant * length, across);
        }
        return b.Build();
    }

    /// <summary>One thin quad (the material shows it from both sides).</summary>
    private static void AddStreak(MeshBuilder b, Vector3 bottom, Vector3 along, Vector3 across)
    {
        // As wide as the crossed pair it stands in for looked, on average over the angles it was seen from.
        const float w = 0.032f;
        var side = across * w;
        var n = Vector3.Normalize(Vector3.Cross(along, side));
        b.AddQuadFacing(bottom - side, bottom + side, bottom + side + along, bottom - side + along, n);
    }
}
