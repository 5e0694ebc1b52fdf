using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The flash of a ring flown through: a bright copy of the ring, where the ring was, that swells and fades out over
/// <see cref="Duration"/> seconds while the ring itself is gone.
/// </summary>
public sealed class RingFlash : Component
{
    private static readonly Mesh Ring = Meshes.Torus(CheckpointRingArt.Radius, 0.7f, 36, 8);
    private static readonly Color Bright = Color.FromBytes(255, 250, 190);

    public float Duration = 0.6f;

    /// <summary>How much bigger the flash grows than the ring, as a share of its size.</summary>
    public float Growth = 0.6f;

    public float Age { get; private set; }
    public bool Playing => _part is { ActiveSelf: true };

    private SceneObject? _part;
    private Material? _material;
    private Vector3 _scale = Vector3.One;

    // Built with the scene, so the first ring flown through in flight builds nothing.
    protected override void OnStart() => Prepare();

    private void Prepare()
    {
        if (_part is null)
        {
            _material = new Material("Ring flash", Bright, emissive: true);
            _part = ArtObjects.Part(Engine, "Ring flash", Object, Ring, _material, Vector3.Zero);
            _part.SetActive(false);
        }
    }

    /// <summary>Flashes a ring at the pose and size of <paramref name="ring"/>.</summary>
    public void Play(Transform ring)
    {
        Prepare();
        _part!.Transform.Position = ring.Position;
        _part.Transform.Rotation = ring.Rotation;
        _scale = ring.LocalScale;
        Age = 0f;
        _part.SetActive(true);
        Apply();
    }

    protected override void OnFrame()
    {
        if (_part is not { ActiveSelf: true }) return;
        Age += Engine.Time.DeltaTime;
        Apply();
        if (Age >= Duration) _part.SetActive(false);
    }

    private void Apply()
    {
        float k = Duration > 0f ? System.Math.Clamp(Age / Duration, 0f, 1f) : 1f;
        _part!.Transform.LocalScale = _scale * (1f + Growth * k);
        _material!.Color = Bright.WithAlpha(0.9f * (1f - k));
    }
}
