/*
 * Checks two things drawn on the ground: patches of tufts laid ahead of a low camera, and the
 * field shading written into a terrain mesh's vertex colours. The tuft tests share a small world
 * with a terrain, a runway and a tagged camera; they place the camera, let one short step pass so
 * the patches are laid anew, then read where the patches lie and how tall they stand. The field
 * test needs no engine, since it compares mesh colours before and after the shading is applied.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

/// <summary>What the ground shows to judge height by: tufts in front of a low camera, fields in the terrain's colours.</summary>
public class GroundDetailTests
{
    /// <summary>Flat terrain 640 m a side at height 2 m round the origin, with a mound at +X and a runway across −X.</summary>
    private sealed class Field : IDisposable
    {
        public readonly TestEngine Test;
        public SceneObject Camera = null!;
        public GroundTufts Tufts = null!;

        public Field()
        {
            Test = TestEngine.WithScene(e =>
            {
                // 65 samples 10 m apart span 640 m. Column i lies at world x = i * 10 - 320, so
                // the peak at i = 52 is x = 200, and the height is back to 0 three columns either
                // side, at x = 170 and x = 230.
                var heights = new float[65, 65];
                for (int j = 0; j <= 64; j++)
                    for (int i = 0; i <= 64; i++)
                        // A 6 m mound, 60 m across, at x = 200.
                        heights[j, i] = MathF.Max(0f, 6f - MathF.Abs(i * 10f - 520f) / 5f);
                var ground = e.CreateObject("Terrain");
                ground.Transform.Position = new Vector3(-320f, 2f, -320f);
                ground.AddComponent<TerrainCollider>(c => { c.Heights = heights; c.CellSize = 10f; });
                var runway = e.CreateObject("Runway");
                runway.Transform.Position = new Vector3(-150f, 2.2f, 0f);
                runway.AddComponent<BoxCollider>(c => c.Size = new Vector3(36f, 0.4f, 600f));
                Camera = e.CreateObject("Main Camera");
                Camera.Tag = RenderRegistry.MainCameraTag;
                Camera.AddComponent<Platform.Rendering.Camera>();
                Tufts = GroundTufts.Build(e);
            });
        }

        /// <summary>
        /// Evaluated afresh each time it is enumerated, so it follows the latest camera position;
        /// take a copy to keep one moment's set.
        /// </summary>
        public IEnumerable<SceneObject> Shown => Tufts.Patches.Select(p => p.Object).Where(o => o.ActiveSelf);

        public void LookFrom(Vector3 eye, float heading = 0f)
        {
            Camera.Transform.Position = eye;
            Camera.Transform.Rotation = Platform.Math.Rotation.FromEuler(10f, heading, 0f);
            // The patches are laid during a tick, so moving the camera alone would leave the old
            // layout to be read.
            Test.Advance(0.02f);
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void A_low_camera_sees_tufts_laid_on_the_ground_ahead_on_a_fixed_grid_that_stays_put_as_it_moves()
    {
        using var f = new Field();
        f.LookFrom(new Vector3(0f, 12f, -60f));
        // All but a far corner or two, which lie beyond the square's reach.
        Assert.InRange(f.Shown.Count(), GroundTufts.Side * GroundTufts.Side - 2, GroundTufts.Side * GroundTufts.Side);
        // Runs over the hidden patches as well as the shown ones, so a patch must be placed on the
        // grid even while it is switched off.
        foreach (var patch in f.Tufts.Patches.Select(r => r.Object))
        {
            var p = patch.Transform.Position;
            Assert.Equal(2f, p.Y, 2);
            // The fraction left after Floor is 0.5 when the patch is centred in its grid cell.
            // Floor keeps this true for negative positions: -1.5 cells gives -1.5 - (-2) = 0.5.
            Assert.Equal(0.5f, p.X / GroundTufts.PatchSize - MathF.Floor(p.X / GroundTufts.PatchSize), 3);
            Assert.Equal(0.5f, p.Z / GroundTufts.PatchSize - MathF.Floor(p.Z / GroundTufts.PatchSize), 3);
            Assert.True(p.Z > -60f + GroundTufts.PatchSize / 2f, $"a patch at {p} lies behind the camera");
        }

        // A few metres on, every patch is still where it was.
        var before = Laid(f);
        f.LookFrom(new Vector3(0f, 12f, -57f));
        Assert.Equal(before, Laid(f));
        // A patch's width on, one row has moved ahead; the rest stay.
        f.LookFrom(new Vector3(0f, 12f, -60f + GroundTufts.PatchSize));
        // The camera has moved exactly one cell from its first position, so Side - 1 rows must
        // coincide with the old ones and the single new row must lie beyond the old farthest.
        var after = Laid(f);
        Assert.Equal(GroundTufts.Side * (GroundTufts.Side - 1), after.Intersect(before).Count());
        Assert.All(after.Except(before), p => Assert.True(p.Z > before.Max(b => b.Z)));
    }

    /// <summary>
    /// A set, because which patch object fills which cell does not matter, only which cells are
    /// filled. The positions are matched exactly, so laying the same cell twice must give identical
    /// floats.
    /// </summary>
    private static HashSet<Vector3> Laid(Field f) => f.Tufts.Patches.Select(r => r.Transform.Position).ToHashSet();

    [Fact]
    public void The_tufts_sink_away_as_the_camera_climbs_and_the_farthest_are_the_shortest()
    {
        using var f = new Field();
        f.LookFrom(new Vector3(0f, 2f + 10f, -60f));
        var heights = f.Shown.ToDictionary(o => o, o => o.Transform.LocalScale.Y);
        var nearest = heights.MinBy(h => h.Key.Transform.Position.Z);
        var farthest = heights.MaxBy(h => h.Key.Transform.Position.Z);
        Assert.Equal(1f, nearest.Value, 3);
        Assert.True(farthest.Value < 0.6f, $"far patch {farthest.Value:F2}");

        // Halfway between the two limits, measured from the ground at height 2, even the nearest
        // tufts may be at most about half their full height.
        f.LookFrom(new Vector3(0f, 2f + (f.Tufts.FullBelow + f.Tufts.GoneAbove) / 2f, -60f));
        Assert.All(f.Shown, o => Assert.InRange(o.Transform.LocalScale.Y, 0.01f, 0.51f));
        f.LookFrom(new Vector3(0f, 2f + f.Tufts.GoneAbove + 5f, -60f));
        Assert.Empty(f.Shown);
        f.LookFrom(new Vector3(0f, 12f, -60f));
        Assert.NotEmpty(f.Shown);
    }

    [Theory]
    [InlineData(-150f, "the runway")]
    [InlineData(200f, "the mound")]
    public void No_patch_lies_over_a_runway_or_ground_too_rough_to_carry_it(float x, string what)
    {
        using var f = new Field();
        f.LookFrom(new Vector3(x, 12f, -60f));
        var shown = f.Shown.ToList();
        Assert.True(shown.Count < GroundTufts.Side * GroundTufts.Side, $"every patch shown over {what}");
        // A patch is clear of the obstacle when its centre is more than half a patch plus half the
        // obstacle's width away: 18 m for the 36 m runway, 30 m for the 60 m mound. The check
        // below allows 1 % of a patch for rounding.
        float reach = GroundTufts.PatchSize * 0.5f + (what == "the runway" ? 18f : 30f);
        Assert.All(shown, o => Assert.True(MathF.Abs(o.Transform.Position.X - x) > reach - GroundTufts.PatchSize * 0.01f, $"a patch at {o.Transform.Position} lies on {what}"));
    }

    [Fact]
    public void Fields_shade_the_flat_low_ground_in_parcels_and_leave_slopes_and_heights_as_they_were()
    {
        // Flat at 0 for x < 600, a steep rise beyond, and a high flat top past x = 900.
        var field = new HeightField(60, 20, 24f, Vector3.Zero, (x, z) => System.Math.Clamp((x - 600f) * 0.8f, 0f, 240f));
        var mesh = Meshes.Terrain(field, (_, _) => new Color(0.4f, 0.6f, 0.3f, 1f))[0];
        // Copied before the shading, so that the baseline stays untouched if the colours are
        // rewritten in place.
        var plain = (Color[])mesh.Colors!.Clone();
        FieldPatchwork.Apply(mesh, seed: 5);

        // Shades are told apart by the blue ratio in steps of 0.05: a ratio of 0.9 falls in step
        // 18 and an unchanged 1.0 in step 20. Points between x = 560 and 620, round the foot of
        // the slope, are not judged.
        var shades = new HashSet<int>();
        for (int k = 0; k < mesh.Vertices.Length; k++)
        {
            var p = mesh.Vertices[k];
            var (now, was) = (mesh.Colors![k], plain[k]);
            Assert.Equal(was.A, now.A);
            float change = MathF.Max(MathF.Abs(now.R / was.R - 1f), MathF.Max(MathF.Abs(now.G / was.G - 1f), MathF.Abs(now.B / was.B - 1f)));
            // Only the faint mottle off the fields.
            if (p.X > 620f) Assert.True(change <= 0.061f, $"{p}: changed {change:P0}");
            else if (p.X < 560f) shades.Add((int)MathF.Round(now.B / was.B * 20f));
        }
        Assert.True(shades.Count >= 3, $"{shades.Count} shades of field");

        // The same point of the world gets the same shade in every mesh that has it: a coarse version matches.
        var coarse = Meshes.Terrain(new HeightField(30, 10, 48f, Vector3.Zero, (x, z) => System.Math.Clamp((x - 600f) * 0.8f, 0f, 240f)), (_, _) => new Color(0.4f, 0.6f, 0.3f, 1f))[0];
        FieldPatchwork.Apply(coarse, seed: 5);
        // Keyed by exact position, which works because the coarse 48 m spacing is twice the fine
        // 24 m one. ToDictionary throws on a repeated key, so the mesh must not hold two vertices
        // at one point.
        var fine = mesh.Vertices.Select((v, k) => (v, k)).ToDictionary(x => x.v, x => mesh.Colors![x.k]);
        int matched = 0;
        for (int k = 0; k < coarse.Vertices.Length; k++)
            if (fine.TryGetValue(coarse.Vertices[k], out var c) && coarse.Vertices[k].X < 560f) { Assert.Equal(c, coarse.Colors![k]); matched++; }
        // Without this count the loop would pass even if no vertex of the two meshes coincided.
        Assert.True(matched > 20);
    }
}
