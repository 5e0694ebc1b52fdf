/*
 * Builds landmarks and level dressing in a bare test engine and checks where their warning lamps
 * end up. The lamps share one mesh, so LampCentres splits its vertices back into single lamps and
 * returns world positions. The tests compare these with the landmark's body, the layout's crash
 * volumes and the high points of the ground.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>The red lights that mark what stands up in the way: on the landmarks, the masts and the hills.</summary>
public class ObstructionLightTests
{
    public static TheoryData<string, int> Levels()
    {
        var data = new TheoryData<string, int>();
        foreach (var mode in Modes.All)
            foreach (var level in mode.Courses.Levels) data.Add(mode.SceneName, level.Number);
        return data;
    }

    private static LevelLayout Course(string scene, int level) => Modes.FindScene(scene)!.Courses.Get(level)!;

    /// <summary>The centres of the lamps a beacons object draws, world frame: every lamp is one sphere of the lamp's radius.</summary>
    private static List<Vector3> LampCentres(SceneObject beacons)
    {
        var mesh = beacons.GetComponent<MeshRenderer>()!.Mesh!;
        // An identical sphere is built just to learn its vertex count. The beacon art must use the
        // same 6 by 8 division and store its lamps one after another, or the chunks would mix
        // vertices of different lamps.
        int perLamp = Meshes.Sphere(BeaconArt.LampRadius, 6, 8).Vertices.Length;
        return [.. mesh.Vertices.Chunk(perLamp).Select(lamp => beacons.Transform.TransformPoint(lamp.Aggregate(Vector3.Add) / lamp.Length))];
    }

    [Theory, MemberData(nameof(Levels))]
    public void A_landmarks_beacons_burn_on_the_landmark_itself(string scene, int level)
    {
        var layout = Course(scene, level);
        SceneObject? landmark = null;
        using var t = TestEngine.WithScene(e => landmark = LandmarkBuilder.Build(e, e.CreateObject("level"), layout, new SceneryGround(layout)));
        var beacons = landmark!.Children.FirstOrDefault(c => c.Name == "Beacons");
        // A landmark without beacons passes, as there is nothing to place.
        if (beacons is null) return;
        var body = landmark.Children.Single(c => c.Name.EndsWith(" body"));
        var vertices = body.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Select(v => body.Transform.TransformPoint(v)).ToList();
        // The body's bounding box is widened by 3 units on every side, leaving room for lamps
        // mounted just off its surface.
        var (low, high) = (vertices.Aggregate(Vector3.Min) - new Vector3(3f), vertices.Aggregate(Vector3.Max) + new Vector3(3f));
        // Clamping leaves a point unchanged only when it already lies inside the box, so equality
        // is the containment test.
        Assert.All(LampCentres(beacons), lamp => Assert.True(Vector3.Clamp(lamp, low, high) == lamp,
            $"{scene} {level}: a beacon of the {landmark.Name} burns at {lamp}, away from it ({low} to {high})"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_mast_carries_a_light_on_top_and_half_way_up_and_the_high_hills_one_each_at_night_and_in_the_storm(string scene, int level)
    {
        if (scene == SceneNames.Day) return;
        var layout = Course(scene, level);
        SceneObject root = null!;
        using var t = TestEngine.WithScene(e =>
        {
            root = e.CreateObject("level");
            (scene == SceneNames.Night ? (LevelDressing)NightDressing.Dress : RainDressing.Dress)(e, root, layout);
        });
        // Other blinking objects are filtered out by name. A second object named Beacons would
        // make this throw, while none gives null.
        var beacons = root.GetComponentsInChildren<BeaconBlink>().Select(b => b.Object).SingleOrDefault(o => o.Name == "Beacons");
        var ground = new SceneryGround(layout);
        var hills = ground.HighPoints(CourseLights.LitHills, CourseLights.LitHillHeight);
        // With no masts and no high hills, the dressing must not create a beacons object at all.
        if (layout.CrashVolumes.Count == 0 && hills.Count == 0)
        {
            Assert.Null(beacons);
            return;
        }
        var lamps = LampCentres(beacons!);
        foreach (var mast in layout.CrashVolumes)
        {
            var foot = layout.ToWorld(mast.Center - Vector3.UnitY * (mast.Size.Y / 2f));
            // Lamps within 1 unit of the mast horizontally count as its own, and their heights
            // above its foot are sorted, so the middle lamp comes first.
            var onIt = lamps.Where(l => Vector2.Distance(new(l.X, l.Z), new(foot.X, foot.Z)) < 1f).Select(l => l.Y - foot.Y).Order().ToList();
            Assert.Equal(2, onIt.Count);
            // A mast 40 high needs one lamp at 20, give or take 1, and the other between 40 and
            // 43.
            Assert.Equal(mast.Size.Y / 2f, onIt[0], 1f);
            Assert.InRange(onIt[1], mast.Size.Y, mast.Size.Y + 3f);
        }
        Assert.All(hills, hill => Assert.Contains(lamps, l => Vector3.Distance(l, hill) < 5f));
    }
}
