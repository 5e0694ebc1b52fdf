using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Grass tufts on the ground in front of the camera while it flies low, so the last metres above the ground can be
/// told: a few square patches of tufts laid on the terrain ahead, each fixed to its own square of a world grid, so
/// the tufts stay where they grow while the view moves over them. A patch goes where the terrain is flat enough to
/// carry it, never on a runway, the sea or a building (nine points over its square must all be terrain, 20 m apart,
/// closer than a runway is wide); the tufts sink into the ground as the camera climbs.
/// </summary>
public sealed class GroundTufts : Component
{
    /// <summary>Patches a side of the square kept in front of the camera.</summary>
    public const int Side = 3;

    /// <summary>Side of one patch and of the world grid's squares, metres.</summary>
    public const float PatchSize = 40f;

    /// <summary>Tufts in one patch.</summary>
    public const int TuftsPerPatch = 160;

    /// <summary>Tallest tuft, metres.</summary>
    public const float TallestTuft = 1.2f;

    /// <summary>
    /// How far ahead of the camera, metres on the ground, the middle of the square lies: the chase view sees the
    /// ground from about 25 m ahead of it when low, and the aircraft sits 28 m ahead.
    /// </summary>
    public float Ahead = 70f;

    /// <summary>Camera heights above the ground, metres: tufts at full height below the first, gone above the second.</summary>
    public float FullBelow = 30f;
    public float GoneAbove = 60f;

    /// <summary>
    /// Most the ground under a patch may stray from a flat plane, metres; rougher ground gets no patch. The plane is
    /// laid as low as the lowest point under it, so tufts sink a little into a bump rather than float over a hollow.
    /// </summary>
    public float FlatWithin = 0.5f;

    public MeshRenderer[] Patches = [];

    private (int I, int J)[] _cells = [];
    private bool[] _fits = [];

    protected override void OnStart()
    {
        _cells = new (int, int)[Patches.Length];
        Array.Fill(_cells, (int.MinValue, int.MinValue));
        _fits = new bool[Patches.Length];
    }

    protected override void OnCameraStep()
    {
        var camera = Engine.Renderables.MainCamera();
        float grow = camera is null ? 0f : Growth(camera.Transform.Position);
        if (grow > 0f) Lay(camera!.Transform);
        // The far patches grow shorter tufts, so the square has no edge to see.
        float reach = Ahead + PatchSize * Side / 2f;
        for (int k = 0; k < Patches.Length; k++)
        {
            var patch = Patches[k].Object;
            float height = 0f;
            if (grow > 0f && _fits[k])
            {
                var off = patch.Transform.Position - camera!.Transform.Position;
                height = grow * System.Math.Clamp((reach - MathF.Sqrt(off.X * off.X + off.Z * off.Z)) / (reach * FarFade), 0f, 1f);
            }
            bool shown = height > 0f;
            if (patch.ActiveSelf != shown) patch.SetActive(shown);
            if (shown) patch.Transform.LocalScale = new Vector3(1f, height, 1f);
        }
    }

    /// <summary>Share of the square's reach, from its far edge in, over which the tufts grow to full height.</summary>
    private const float FarFade = 0.45f;

    /// <summary>How tall the tufts stand, 0..1, for a camera at <paramref name="eye"/>.</summary>
    private float Growth(Vector3 eye)
    {
        if (!Engine.Physics.Raycast(eye, -Vector3.UnitY, out var hit, GoneAbove)) return 0f;
        return System.Math.Clamp((GoneAbove - hit.Distance) / (GoneAbove - FullBelow), 0f, 1f);
    }

    /// <summary>Moves the patches whose square fell out of the one ahead of the camera to the squares that came into it.</summary>
    private void Lay(Transform camera)
    {
        var forward = camera.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var middle = camera.Position + forward * Ahead;
        // The grid square nearest to where the far-reaching square would start, so it strays at most half a patch.
        int firstI = (int)MathF.Round(middle.X / PatchSize - Side / 2f), firstJ = (int)MathF.Round(middle.Z / PatchSize - Side / 2f);
        for (int k = 0; k < Patches.Length && k < Side * Side; k++)
        {
            // Each square of the grid always goes to the same patch, so a step of the view moves one row of them.
            var cell = (Wrap(k % Side, firstI), Wrap(k / Side, firstJ));
            if (_cells[k] == cell) continue;
            _cells[k] = cell;
            _fits[k] = Place(Patches[k].Transform, cell.Item1, cell.Item2, camera.Position.Y);
        }
    }

    private static int Wrap(int slot, int first) => first + ((slot - first) % Side + Side) % Side;

    /// <summary>Lays a patch on the ground of square (i, j); false where the ground there cannot carry it.</summary>
    private bool Place(Transform patch, int i, int j, float eyeHeight)
    {
        var middle = new Vector3((i + 0.5f) * PatchSize, 0f, (j + 0.5f) * PatchSize);
        float top = eyeHeight + 300f;
        // Nine points over the square: all on the terrain, and all on one plane h = a + b·x + c·z.
        Span<float> heights = stackalloc float[9];
        float sum = 0f, slopeX = 0f, slopeZ = 0f;
        for (int n = 0; n < 9; n++)
        {
            float x = (n % 3 - 1) * PatchSize / 2f, z = (n / 3 - 1) * PatchSize / 2f;
            if (!TerrainAt(middle + new Vector3(x, top, z), out heights[n])) return false;
            sum += heights[n];
            slopeX += heights[n] * x;
            slopeZ += heights[n] * z;
        }
        // Each of x and z is ±half the patch at six of the nine points.
        float spread = 6f * (PatchSize / 2f) * (PatchSize / 2f);
        float a = sum / 9f, b = slopeX / spread, c = slopeZ / spread;
        float lowest = 0f;
        for (int n = 0; n < 9; n++)
        {
            float x = (n % 3 - 1) * PatchSize / 2f, z = (n / 3 - 1) * PatchSize / 2f;
            float off = heights[n] - (a + b * x + c * z);
            if (MathF.Abs(off) > FlatWithin) return false;
            lowest = MathF.Min(lowest, off);
        }
        var up = Vector3.Normalize(new Vector3(-b, 1f, -c));
        // A quarter turn picked by the square, so neighbouring patches do not repeat one another.
        var along = LevelTurns[(int)((uint)(i * 73856093 ^ j * 19349663) % 4u)];
        patch.Position = middle with { Y = a + lowest };
        patch.Rotation = Platform.Math.Rotation.LookRotation(Vector3.Normalize(along - up * Vector3.Dot(along, up)), up);
        return true;
    }

    private static readonly Vector3[] LevelTurns = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    /// <summary>Height of the terrain straight below <paramref name="from"/>; false when something else is hit first.</summary>
    private bool TerrainAt(Vector3 from, out float height)
    {
        height = 0f;
        for (int tries = 0; tries < 2; tries++)
        {
            if (!Engine.Physics.Raycast(from, -Vector3.UnitY, out var hit, 1000f)) return false;
            if (hit.Collider is TerrainCollider)
            {
                height = hit.Point.Y;
                return true;
            }
            // An aircraft in the way hides nothing: look on below it.
            if (hit.Object.Tag != Tags.Player) return false;
            from = hit.Point - Vector3.UnitY * 0.05f;
        }
        return false;
    }

    /// <summary>The patches, built switched off; they come out where the camera flies low.</summary>
    public static GroundTufts Build(Engine engine, int seed = 7)
    {
        var root = engine.CreateObject("Ground tufts");
        var mesh = Patch(seed);
        var material = new Material("Tufts", Color.White) { DoubleSided = true };
        var patches = new MeshRenderer[Side * Side];
        for (int k = 0; k < patches.Length; k++)
        {
            var part = ArtObjects.Part(engine, $"Tuft patch {k}", root, mesh, material, Vector3.Zero);
            part.SetActive(false);
            patches[k] = part.GetComponent<MeshRenderer>()!;
        }
        return root.AddComponent<GroundTufts>(t => t.Patches = patches);
    }

    /// <summary>One patch: tufts of three blades each, strewn over the square, darker at the root than at the tip.</summary>
    public static Mesh Patch(int seed)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        Color[] roots = [Palette.GrassDark, Palette.Heath, Palette.OliveDark];
        Color[] tips = [Palette.Grass, Palette.Meadow, Palette.TreeCrownLight];
        for (int n = 0; n < TuftsPerPatch; n++)
        {
            var foot = new Vector3(((float)random.NextDouble() - 0.5f) * PatchSize, 0f, ((float)random.NextDouble() - 0.5f) * PatchSize);
            float height = TallestTuft * (0.45f + 0.55f * (float)random.NextDouble());
            int shade = random.Next(roots.Length);
            float turn = (float)random.NextDouble() * MathF.Tau;
            for (int blade = 0; blade < 3; blade++)
            {
                float a = turn + blade * MathF.Tau / 3f;
                var across = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                var lean = new Vector3(-across.Z, 0f, across.X) * (height * 0.35f);
                // Lit like the ground under it, whichever way the blade faces.
                int r0 = b.AddVertex(foot - across * 0.16f, Vector3.UnitY, roots[shade]);
                int r1 = b.AddVertex(foot + across * 0.16f, Vector3.UnitY, roots[shade]);
                int tip = b.AddVertex(foot + lean + Vector3.UnitY * height, Vector3.UnitY, tips[shade]);
                b.AddTriangle(r0, r1, tip);
            }
        }
        return b.Build();
    }
}
