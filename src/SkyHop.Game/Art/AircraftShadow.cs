using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The shadow of <see cref="Target"/> on whatever lies below it: the aircraft's own outline, turned, banked and
/// pitched with it and pressed flat onto the ground, the runway or the water straight under it, tilted with the slope
/// there. It is darkest on the ground and fades as the aircraft climbs, so how far the aircraft sits above its shadow
/// tells its height. Runs in the camera step so it sees the target where the frame left it; hidden while the target
/// is switched off or nothing is below it.
/// </summary>
public sealed class AircraftShadow : Component
{
    /// <summary>What the outline is pressed to: this much of its height is kept, so a banked wing stays on the ground.</summary>
    private const float Flatness = 0.01f;

    /// <summary>Most the shadow is raised, metres, to stay above a crease in the ground under its wingtips or nose.</summary>
    private const float MostExtraLift = 1.5f;

    public Transform? Target;

    /// <summary>When set, the ground is found by rays down through the colliders, passing through this body's own shapes.</summary>
    public Rigidbody? CastPast;

    /// <summary>When rays are not cast: the ground to sit on, or when null flat ground at <see cref="GroundHeight"/> (world, metres).</summary>
    public HeightField? Ground;

    public float GroundHeight;

    /// <summary>Height above the surface, metres: above runway paint and pads, below anything standing.</summary>
    public float Lift = 0.2f;

    /// <summary>Height above the ground, metres, up to which the shadow keeps its full <see cref="Opacity"/>.</summary>
    public float FullUpTo = 12f;

    /// <summary>Height above the ground, metres, at which it has faded away; rays look no further down.</summary>
    public float FadeHeight = 260f;

    /// <summary>Opacity right on the ground, 0..1, unless the scene asks for another.</summary>
    public const float DefaultOpacity = 0.5f;

    /// <summary>Opacity right on the ground, 0..1.</summary>
    public float Opacity = DefaultOpacity;

    /// <summary>Half the outline's reach sideways and along, metres of the model: where the ground is looked at besides the middle.</summary>
    public Vector2 Reach = new(4f, 4f);

    /// <summary>The flat outline, a child of this object, which does the flattening.</summary>
    public MeshRenderer? Outline;

    protected override void OnStart() => Follow();

    protected override void OnCameraStep() => Follow();

    private void Follow()
    {
        if (Target is not { } target || Outline is not { } outline) return;
        bool shown = target.Object.ActiveInHierarchy && Place(target, outline);
        if (outline.Object.ActiveSelf != shown) outline.Object.SetActive(shown);
    }

    private bool Place(Transform target, MeshRenderer outline)
    {
        var p = target.Position;
        if (!GroundAt(p, p.Y, out float ground)) return false;
        float height = p.Y - ground;
        if (height > FadeHeight) return false;

        // The slope from the ground beside and ahead of the aircraft: its outline lies on that plane.
        var forward = Flat(target.Forward, Vector3.UnitZ);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var side = right * (Reach.X * target.LossyScale.X);
        var ahead = forward * (Reach.Y * target.LossyScale.Z);
        Span<Vector3> around = [p + side, p - side, p + ahead, p - ahead];
        Span<float> heights = stackalloc float[4];
        for (int i = 0; i < 4; i++) heights[i] = GroundAt(around[i], p.Y, out float h) ? h : ground;
        float slopeSide = (heights[0] - heights[1]) / (2f * side.Length());
        float slopeAhead = (heights[2] - heights[3]) / (2f * ahead.Length());
        var up = Vector3.Normalize(new Vector3(0f, 1f, 0f) - right * slopeSide - forward * slopeAhead);
        // Where the ground bends, the plane through the middle dips under it at an edge: raise it clear.
        float extra = 0f;
        for (int i = 0; i < 4; i++)
        {
            var d = around[i] - p;
            float onPlane = ground - (up.X * d.X + up.Z * d.Z) / up.Y;
            extra = MathF.Max(extra, heights[i] - onPlane);
        }
        extra = MathF.Min(extra, MostExtraLift);

        var turn = Platform.Math.Rotation.LookRotation(Vector3.Normalize(forward - up * Vector3.Dot(forward, up)), up);
        Transform.Position = new Vector3(p.X, ground, p.Z) + up * (Lift + extra);
        Transform.Rotation = turn;
        Transform.LocalScale = new Vector3(1f, Flatness, 1f);
        // Turned into the target's attitude within the tilted, flattened frame above it.
        outline.Transform.LocalRotation = Quaternion.Inverse(turn) * target.Rotation;
        outline.Transform.LocalScale = target.LossyScale;

        if (outline.SharedMaterial is { } m)
            m.Color = m.Color.WithAlpha(Opacity * System.Math.Clamp((FadeHeight - height) / (FadeHeight - FullUpTo), 0f, 1f));
        return true;
    }

    /// <summary>Height of the surface under (x, z) of <paramref name="at"/>, looking down from <paramref name="from"/>.</summary>
    private bool GroundAt(Vector3 at, float from, out float height)
    {
        if (CastPast is { } body)
        {
            bool hit = Engine.Physics.Raycast(at with { Y = from }, -Vector3.UnitY, out var found, FadeHeight + 1f, body);
            height = hit ? found.Point.Y : 0f;
            return hit;
        }
        height = Ground?.SampleHeight(at.X, at.Z) ?? GroundHeight;
        return true;
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var f = v with { Y = 0f };
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : fallback;
    }

    /// <summary>
    /// A shadow for <paramref name="art"/>'s aircraft, built from its meshes as they are now (its propellers and
    /// landing gear left out), as an object of its own: it must not turn with the aircraft.
    /// </summary>
    public static AircraftShadow Build(Engine engine, AircraftArt art, float opacity)
    {
        var leaveOut = new List<SceneObject>(art.Propellers) { art.LandingGear };
        var outline = AircraftSilhouette.Build(art.Root, leaveOut);
        var shadow = engine.CreateObject(art.Root.Name + " shadow");
        var material = new Material("Shadow", Palette.Shadow.WithAlpha(opacity)) { DoubleSided = true };
        var part = ArtObjects.Part(engine, "Outline", shadow, outline, material, Vector3.Zero);
        var reach = Vector2.Zero;
        foreach (var v in outline.Vertices) reach = Vector2.Max(reach, new Vector2(MathF.Abs(v.X), MathF.Abs(v.Z)));
        return shadow.AddComponent<AircraftShadow>(s =>
        {
            s.Target = art.Root.Transform;
            s.Outline = part.GetComponent<MeshRenderer>();
            s.Opacity = opacity;
            s.Reach = reach;
        });
    }
}
