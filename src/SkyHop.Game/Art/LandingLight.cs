using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The pool of light an aircraft's landing lights throw on the ground ahead of it in the dark: where a beam a few
/// degrees below the nose meets the ground, the runway or the water, a soft warm oval, longer the flatter the beam
/// meets it and fainter the farther it reaches. Low over the ground it lies close ahead and slides in as the aircraft
/// comes down, so it tells the height at night as the shadow does by day. Hidden while the target is switched off or
/// the beam meets nothing within its reach.
/// </summary>
public sealed class LandingLight : Component
{
    /// <summary>
    /// How far below the nose the beam points, degrees: shallow enough that below about 30 m the pool lies beyond the
    /// aircraft as the chase view sees it, not hidden under it.
    /// </summary>
    public float DownAngle = 6f;

    /// <summary>Half the beam's spread, degrees: how wide the pool grows with its distance.</summary>
    public float Spread = 6f;

    /// <summary>Farthest the beam lights the ground, metres along it.</summary>
    public float Reach = 300f;

    /// <summary>Opacity of the pool's middle close in front of the aircraft, 0..1.</summary>
    public float Opacity = 0.4f;

    /// <summary>Longest the pool stretches along the beam, as a multiple of its width.</summary>
    private const float LongestStretch = 4f;

    public Transform? Target;

    /// <summary>The aircraft's own body, which the beam passes through.</summary>
    public Rigidbody? CastPast;

    /// <summary>The pool, a child of this object.</summary>
    public MeshRenderer? Pool;

    protected override void OnCameraStep()
    {
        if (Target is not { } target || Pool is not { } pool) return;
        bool shown = target.Object.ActiveInHierarchy && Place(target, pool);
        if (pool.Object.ActiveSelf != shown) pool.Object.SetActive(shown);
    }

    private bool Place(Transform target, MeshRenderer pool)
    {
        float down = DownAngle * MathF.PI / 180f;
        var beam = Vector3.Normalize(target.Forward * MathF.Cos(down) - target.Up * MathF.Sin(down));
        if (!Engine.Physics.Raycast(target.Position, beam, out var hit, Reach, CastPast)) return false;
        var up = hit.Normal.LengthSquared() > 0.5f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        var along = beam - up * Vector3.Dot(beam, up);
        if (along.LengthSquared() < 1e-6f) along = target.Forward - up * Vector3.Dot(target.Forward, up);
        if (along.LengthSquared() < 1e-6f) return false;
        float grazing = MathF.Max(0.05f, -Vector3.Dot(beam, up));
        float width = 2f * hit.Distance * MathF.Tan(Spread * MathF.PI / 180f) + 2f;
        Transform.Position = hit.Point + up * 0.3f;
        Transform.Rotation = Platform.Math.Rotation.LookRotation(Vector3.Normalize(along), up);
        Transform.LocalScale = new Vector3(width, 1f, width * MathF.Min(LongestStretch, 1f / grazing));
        if (pool.SharedMaterial is { } m) m.Color = m.Color.WithAlpha(Opacity * (1f - hit.Distance / Reach));
        return true;
    }

    /// <summary>The pool for <paramref name="art"/>'s aircraft, as an object of its own: it lies on the ground, not on the aircraft.</summary>
    public static LandingLight Build(Engine engine, AircraftArt art)
    {
        var light = engine.CreateObject(art.Root.Name + " landing light");
        var material = new Material("Landing light", Palette.LandingLight, emissive: true);
        var pool = ArtObjects.Part(engine, "Pool", light, Disc, material, Vector3.Zero);
        pool.SetActive(false);
        return light.AddComponent<LandingLight>(l => { l.Target = art.Root.Transform; l.Pool = pool.GetComponent<MeshRenderer>(); });
    }

    /// <summary>A disc of diameter 1 facing +Y, opaque in the middle and clear at the rim, so the pool has no edge.</summary>
    private static readonly Mesh Disc = BuildDisc();

    private static Mesh BuildDisc()
    {
        var b = new MeshBuilder();
        const int sides = 20;
        int middle = b.AddVertex(Vector3.Zero, Vector3.UnitY, Color.White);
        int ring = b.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            b.AddVertex(new Vector3(MathF.Cos(a) * 0.25f, 0f, MathF.Sin(a) * 0.25f), Vector3.UnitY, new Color(1f, 1f, 1f, 0.75f));
        }
        int rim = b.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            b.AddVertex(new Vector3(MathF.Cos(a) * 0.5f, 0f, MathF.Sin(a) * 0.5f), Vector3.UnitY, new Color(1f, 1f, 1f, 0f));
        }
        for (int i = 0; i < sides; i++)
        {
            int next = (i + 1) % sides;
            b.AddTriangleFacing(middle, ring + i, ring + next, Vector3.UnitY);
            b.AddTriangleFacing(ring + i, rim + i, rim + next, Vector3.UnitY);
            b.AddTriangleFacing(ring + i, rim + next, ring + next, Vector3.UnitY);
        }
        return b.Build();
    }
}
