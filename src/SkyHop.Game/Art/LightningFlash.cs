using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Lightning now and then: after a quiet spell of <see cref="MinGap"/> to <see cref="MaxGap"/> seconds a bolt stands
/// between the cloud and the ground somewhere ahead of the camera, and the sky and the land light up in a double
/// flicker: the sky goes white, the murk thins and the bolt lights the land from where it stands, so for a moment the
/// ridges show, lit on the bolt's side and dark against the sky. Then everything returns to the light it had. Game
/// time, so it stops with the game.
/// </summary>
public sealed class LightningFlash : Component
{
    public float MinGap = 5f;
    public float MaxGap = 13f;

    /// <summary>The bolt, drawn from its object's origin (cloud base) down along own −Y; switched on only while it flashes.</summary>
    public SceneObject? bolt;

    /// <summary>Height of the cloud base the bolt leaves from (world), metres.</summary>
    public float cloudBase = 200f;

    public int seed = 7;

    /// <summary>Ambient light added at the height of a flash.</summary>
    public Vector3 flashLight = new(0.36f, 0.37f, 0.42f);

    /// <summary>The light the bolt throws, in place of the sun's for the flash (0..1 RGB).</summary>
    public Vector3 boltLight = new(0.85f, 0.88f, 1f);

    /// <summary>Share of the fog's density left while the bolt lights the air, 0..1.</summary>
    public float fogShare = 0.4f;

    // On, off, on: the second stroke a little longer, as lightning often strikes twice down the same path. Written as
    // code rather than a static array, which the first strike in flight would build with the type's statics.
    private const int StrokeCount = 3;

    private static float StrokeSeconds(int stroke) => stroke switch { 0 => 0.07f, 1 => 0.06f, _ => 0.12f };

    private Random _random = new(7);
    private float _wait;
    private int _stroke = -1;
    private float _strokeLeft;
    private Vector3 _ambient, _sunDirection, _sunColor, _boltDirection;
    private float _fogDensity;
    private SkyMaterial? _sky;
    private readonly SkyMaterial _flashSky = new("Lightning sky", Color.FromBytes(196, 200, 214), Color.FromBytes(220, 222, 230));

    public bool Flashing => _stroke >= 0;

    protected override void OnStart()
    {
        _random = new Random(seed);
        _wait = NextGap();
        bolt?.SetActive(false);
    }

    protected override void OnFrame()
    {
        float dt = Engine.Time.DeltaTime;
        if (_stroke < 0)
        {
            _wait -= dt;
            if (_wait <= 0f) Strike();
            return;
        }
        _strokeLeft -= dt;
        if (_strokeLeft > 0f) return;
        _stroke++;
        if (_stroke >= StrokeCount) { EndFlash(); return; }
        _strokeLeft = StrokeSeconds(_stroke);
        Light(_stroke % 2 == 0);
    }

    protected override void OnDeactivated()
    {
        if (_stroke >= 0) EndFlash();
    }

    private void Strike()
    {
        var camera = Engine.Renderables.MainCamera();
        if (camera is null) { _wait = NextGap(); return; }
        var forward = camera.Transform.Forward with { Y = 0f };
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var side = new Vector3(forward.Z, 0f, -forward.X);
        var at = camera.Transform.Position + forward * (700f + (float)_random.NextDouble() * 900f) + side * (((float)_random.NextDouble() * 2f - 1f) * 800f);
        if (bolt is not null)
        {
            bolt.Transform.Position = at with { Y = cloudBase };
            bolt.Transform.Rotation = Platform.Math.Rotation.FromEuler(0f, (float)_random.NextDouble() * 360f, 0f);
        }
        var render = Engine.Render;
        (_ambient, _sky, _sunDirection, _sunColor, _fogDensity) = (render.AmbientLight, render.Skybox, render.SunDirection, render.SunColor, render.FogDensity);
        // The light travels from the bolt's middle towards the camera, downwards, so the slopes that face the bolt are lit.
        var from = at with { Y = cloudBase * 0.5f };
        var towards = camera.Transform.Position with { Y = 0f } - from;
        _boltDirection = towards.LengthSquared() < 1e-6f ? -Vector3.UnitY : Vector3.Normalize(towards);
        _stroke = 0;
        _strokeLeft = StrokeSeconds(0);
        Light(true);
    }

    private void Light(bool on)
    {
        bolt?.SetActive(on);
        var render = Engine.Render;
        render.AmbientLight = on ? _ambient + flashLight : _ambient;
        render.Skybox = on ? _flashSky : _sky;
        render.SunDirection = on ? _boltDirection : _sunDirection;
        render.SunColor = on ? boltLight : _sunColor;
        render.FogDensity = on ? _fogDensity * fogShare : _fogDensity;
    }

    private void EndFlash()
    {
        Light(false);
        _stroke = -1;
        _wait = NextGap();
    }

    private float NextGap() => MinGap + (float)_random.NextDouble() * (MaxGap - MinGap);

    /// <summary>A jagged bolt of <paramref name="length"/> metres with two forks, own −Y downwards, as one glowing mesh.</summary>
    public static Mesh BoltMesh(float length, int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        void Branch(Vector3 from, float reach, float width, int steps)
        {
            var p = from;
            for (int i = 0; i < steps; i++)
            {
                var next = p + new Vector3(((float)random.NextDouble() - 0.5f) * reach * 0.5f, -reach, ((float)random.NextDouble() - 0.5f) * reach * 0.5f);
                var mid = (p + next) / 2f;
                var along = next - p;
                float len = along.Length();
                var rot = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along) + new Vector3(1e-4f, 0f, 0f)),
                    MathF.Acos(System.Math.Clamp(Vector3.Dot(Vector3.UnitY, along / len), -1f, 1f)));
                b.Append(Meshes.Box(width, 1f, width), Matrix4x4.CreateScale(1f, len, 1f) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(mid), Color.White);
                p = next;
            }
        }
        int steps = 14;
        float reach = length / steps;
        Branch(Vector3.Zero, reach, 2.2f, steps);
        Branch(new Vector3(0f, -reach * 4f, 0f), reach * 0.6f, 1.2f, 6);
        Branch(new Vector3(0f, -reach * 8f, 0f), reach * 0.5f, 1f, 5);
        return b.Build();
    }
}
