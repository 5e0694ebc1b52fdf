using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// A dark translucent oval on the ground under <see cref="Target"/>, turned with its heading, fading out as the
/// target climbs. Runs in the camera step so it sees the target where the frame left it.
/// </summary>
public sealed class FlatShadow : Component
{
    private static readonly Mesh Oval = BuildOval();

    public Transform? Target;

    /// <summary>Ground to sit on; when null the ground is flat at <see cref="GroundHeight"/>.</summary>
    public HeightField? Ground;

    public float GroundHeight;

    /// <summary>Height above the ground, metres: above runway paint and pads, below anything standing.</summary>
    public float Lift = 0.24f;

    /// <summary>Height above the ground at which the shadow has faded away, metres.</summary>
    public float FadeHeight = 80f;

    /// <summary>Opacity right on the ground, 0..1.</summary>
    public float Opacity = 0.4f;

    public MeshRenderer? Renderer;

    protected override void OnStart() => Follow();

    protected override void OnCameraStep() => Follow();

    private void Follow()
    {
        if (Target is null) return;
        var p = Target.Position;
        float ground = Ground?.SampleHeight(p.X, p.Z) ?? GroundHeight;
        Transform.Position = new Vector3(p.X, ground + Lift, p.Z);
        var f = Target.Forward;
        if (f.X * f.X + f.Z * f.Z > 1e-6f) Transform.Rotation = Platform.Math.Rotation.LookRotation(new Vector3(f.X, 0, f.Z), Vector3.UnitY);
        if (Renderer?.SharedMaterial is { } m)
            m.Color = m.Color.WithAlpha(Opacity * System.Math.Clamp(1f - (p.Y - ground) / FadeHeight, 0f, 1f));
    }

    /// <summary>A shadow sized to an aircraft's span and length, following <paramref name="target"/>.</summary>
    public static FlatShadow Build(Engine engine, Transform target, float span, float length, HeightField? ground)
    {
        var o = ArtObjects.Part(engine, "Shadow", null, Oval, new Material("Shadow", new Color(0.02f, 0.03f, 0.05f, 0.4f)), Vector3.Zero);
        o.Transform.LocalScale = new Vector3(span * 0.5f, 1f, length * 0.5f);
        return o.AddComponent<FlatShadow>(s => { s.Target = target; s.Ground = ground; s.Renderer = o.GetComponent<MeshRenderer>(); });
    }

    private static Mesh BuildOval()
    {
        var b = new MeshBuilder();
        int center = b.AddVertex(Vector3.Zero, Vector3.UnitY);
        const int n = 24;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            // Narrow at the tips so it reads as wings and a fuselage rather than a disc.
            float r = 0.55f + 0.45f * MathF.Abs(MathF.Cos(a));
            b.AddVertex(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * (1.2f - r * 0.6f)), Vector3.UnitY);
        }
        for (int i = 0; i < n; i++) b.AddTriangleFacing(center, 1 + i, 1 + (i + 1) % n, Vector3.UnitY);
        return b.Build();
    }
}
