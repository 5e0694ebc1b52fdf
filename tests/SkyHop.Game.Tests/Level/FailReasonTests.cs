/*
 * Provokes each kind of failed flight in a real Day level and checks the words on the panel that
 * follows. Fly places the aircraft just short of the trouble with a velocity towards it, and the
 * simulation then runs until the panel shows or the time allowed is over. Running out of time and
 * a soft landing have tests of their own, the latter as the counterexample that must not fail.
 */
using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Level;

/// <summary>Each way a flight can fail ends on a panel that says, in words, what happened.</summary>
[Collection(ClassWideAdState.Name)]
public class FailReasonTests
{
    /// <summary>
    /// Each row holds a manoeuvre, a level and the expected reason. The manoeuvre must match a case
    /// in Fly exactly, since an unknown text moves nothing; the mast row needs a level whose layout
    /// has a crash volume.
    /// </summary>
    public static TheoryData<string, int, string> Ways() => new()
    {
        { "dive into the hills", 1, LevelFailReason.HitGround },
        { "dive onto the runway", 1, LevelFailReason.HitGround },
        { "fly into a mast", 5, LevelFailReason.HitMast },
        { "park with rings left", 1, LevelFailReason.ParkedEarly },
        { "fly off the edge", 1, LevelFailReason.LeftCourse },
    };

    [Theory, MemberData(nameof(Ways))]
    public void The_failed_panel_says_why(string way, int level, string reason)
    {
        using var run = new DaySceneRun(level);
        var layout = DayLevels.Get(level)!;
        run.Release();
        Fly(run, layout, way);

        float? took = run.Test.AdvanceUntil(() => run.Shown("LevelFailed"), 12f, step: 1f / 60f);

        // AdvanceUntil gives null when the panel never showed within the 12 seconds.
        Assert.NotNull(took);
        Assert.Equal(reason, run.FailReason);
        // The panel may hold several texts, so the one on the object named "Reason" is picked;
        // Single fails if there is none or more than one.
        var label = run.Engine.Find("LevelFailed")!.GetComponentsInChildren<Text>().Single(t => t.Object.Name == "Reason");
        Assert.Equal(reason, label.Content);
    }

    [Fact]
    public void The_time_up_panel_says_the_time_is_up()
    {
        using var run = new DaySceneRun(level: 1);
        // Shortens the clock to a tenth of a second, so the time runs out at once without a
        // flight.
        run.Hud<SkyHop.Game.Level.Timer>().gameTimer = 0.1f;

        Assert.NotNull(run.Test.AdvanceUntil(() => run.Shown("TimeUp"), 1f, step: 1f / 60f));
        var label = run.Engine.Find("TimeUp")!.GetComponentsInChildren<Text>().Single(t => t.Object.Name == "Reason");
        Assert.Equal(LevelFailReason.TimeUp, label.Content);
    }

    [Fact]
    public void A_gentle_touchdown_on_the_runway_is_no_crash()
    {
        using var run = new DaySceneRun(level: 1);
        var layout = DayLevels.Get(1)!;
        run.Release();
        // Nearly the same spot as the runway dive, but sinking at 1.5 instead of 14, so the sink
        // rate is what separates a landing from a crash.
        var runway = layout.ToWorld(layout.Departure.PointAt(300f, 3.2f));
        run.Place(runway, new Vector3(0f, -1.5f, 20f), layout.Departure.Heading);

        run.Test.Advance(2f, 1f / 60f);

        Assert.False(run.Shown("LevelFailed"));
        Assert.Equal("", run.FailReason);
    }

    /// <summary>
    /// Sets up one manoeuvre. Spots taken from the layout are in its own coordinates and go through
    /// ToWorld; the parking zone is a scene object and already has a world position.
    /// </summary>
    private static void Fly(DaySceneRun run, LevelLayout layout, string way)
    {
        var forward = LevelGeometry.HeadingVector(0f);
        switch (way)
        {
            case "dive into the hills":
            {
                var shape = new LevelTerrainShape(layout);
                var spot = new Vector3(-1200f, 0f, 1200f);
                // The ground height is read from the terrain shape, so the start is 6 above the
                // hill whatever its height; at a sink rate of 25 that leaves about a quarter of a
                // second.
                float ground = shape.HeightAt(spot.X, spot.Z);
                run.Place(layout.ToWorld(spot with { Y = ground + 6f }), new Vector3(0f, -25f, 15f));
                break;
            }
            case "dive onto the runway":
                run.Place(layout.ToWorld(layout.Departure.PointAt(300f, 4f)), new Vector3(0f, -14f, 20f), layout.Departure.Heading);
                break;
            case "fly into a mast":
            {
                var mast = layout.CrashVolumes[0];
                // Starts 30 before the mast's centre at a speed of 40, so the aircraft arrives in
                // about three quarters of a second.
                run.Place(layout.ToWorld(mast.Center) - forward * 30f, forward * 40f);
                break;
            }
            case "park with rings left":
            {
                var zone = run.Engine.FindWithTag("Parking")!.Transform;
                // Enters along the zone's own forward direction, from 40 behind it, with no ring
                // passed on the way.
                run.Place(zone.Position - zone.Forward * 40f, zone.Forward * 30f, zone.EulerAngles.Y);
                break;
            }
            case "fly off the edge":
            {
                // The terrain is centred on the layout's origin, so half its size is the edge; the
                // aircraft starts 60 beyond it and flies further out along X.
                float out_ = LevelLayout.TerrainSize / 2f + 60f;
                run.Place(layout.ToWorld(new Vector3(out_, 400f, 0f)), new Vector3(40f, 0f, 0f), 90f);
                break;
            }
        }
    }
}
