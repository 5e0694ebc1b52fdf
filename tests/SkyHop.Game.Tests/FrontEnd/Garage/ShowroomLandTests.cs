using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.FrontEnd.Garage;

/// <summary>The showroom leaves out the land the plateau hides: none of it may be land the camera could see.</summary>
public class ShowroomLandTests
{
    [Fact]
    public void Land_left_out_is_behind_the_plateau_from_every_place_the_camera_can_be()
    {
        using var test = TestEngine.WithScene(_ => { });
        var valley = new Vector3(0, -ShowroomSurroundings.ValleyDepth, 0);
        var land = TerrainArt.Build(test.Engine, seed: 11, size: 2400f, cellSize: 60f).Field;
        // The orbit's reach: up to 36 m from its target, pitched 3° to 55°, panned up to 4 m; the target a few metres up.
        var cameras = new List<Vector3>();
        foreach (float reach in new[] { 0f, 20f, 40f })
            foreach (float height in new[] { 1f, 12f, 33f })
                for (int a = 0; a < 12; a++)
                    cameras.Add(new Vector3(reach * MathF.Cos(a * MathF.PI / 6), height, reach * MathF.Sin(a * MathF.PI / 6)));

        int hidden = 0, outside = 0;
        for (int j = 0; j <= land.CellsZ; j++)
            for (int i = 0; i <= land.CellsX; i++)
            {
                var p = land.Origin + new Vector3(i * land.CellSize, land.HeightAt(i, j), j * land.CellSize) + valley;
                float fromPad = new Vector2(p.X, p.Z).Length();
                if (fromPad <= ShowroomSurroundings.PlateauRadius) continue;
                outside++;
                if (!ShowroomSurroundings.HiddenBelowRim(p)) continue;
                hidden++;
                foreach (var c in cameras)
                    Assert.True(HeightOverRim(c, p) < -0.3f, $"land at {p} is left out but seen from {c}");
            }
        // The valley floor and the foothills round the plateau go; the far land and the mountains over the rim stay.
        Assert.InRange(hidden, outside / 4, outside - 1);
    }

    /// <summary>Height of the sight line from the camera to the point where it passes over the plateau's edge.</summary>
    private static float HeightOverRim(Vector3 camera, Vector3 point)
    {
        var c = new Vector2(camera.X, camera.Z);
        var d = new Vector2(point.X, point.Z) - c;
        // |c + t d| = radius, the root in 0..1 (the camera is inside, the point outside).
        float a = d.LengthSquared(), b = 2 * Vector2.Dot(c, d), k = c.LengthSquared() - ShowroomSurroundings.PlateauRadius * ShowroomSurroundings.PlateauRadius;
        float t = (-b + MathF.Sqrt(b * b - 4 * a * k)) / (2 * a);
        return camera.Y + (point.Y - camera.Y) * t;
    }
}
