/*
 * Checks what happens when the aircraft meets a tagged volume or comes too near an object: the
 * delayed crash sequence, the tilt hint, the wall probe's log lines and the crash by distance.
 * Each test builds an AircraftCourse, adds the component under test and runs a frame before the
 * plane is moved, so that the component has started by then. FlyInto or a new position then
 * triggers the behaviour, and Advance moves the simulated clock. Delays are pinned by stopping
 * just short of them and then just past.
 */
using SkyHop.Game.Flight;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Tests.FlightRules;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so classes that
/// share this name take turns.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class CrashAndHintTests
{
    /// <summary>
    /// Leaves time and Player unset on purpose: the first test asserts that the component has found
    /// both by itself after one frame.
    /// </summary>
    private static PlaneCrashed AddCrashSequence(AircraftCourse c) => c.Plane.AddComponent<PlaneCrashed>(p =>
    {
        p.body = c.Body;
        p.explosion = c.Explosion;
        p.gameover = c.GameOver;
        p.Play_panal = c.PlayPanel;
    });

    [Fact]
    public void A_crash_volume_explodes_at_once_and_freezes_everything_1_5_seconds_later()
    {
        using var c = new AircraftCourse(kinematic: false);
        var crash = c.Volume("Crash");
        var sequence = AddCrashSequence(c);
        c.Frame();
        Assert.Same(c.Level.Timer, sequence.time);
        Assert.Same(c.Plane, sequence.Player);

        c.FlyInto(crash);
        Assert.Equal(1, c.Engine.Log.Count("Collision Detected"));
        Assert.True(sequence.dead);
        Assert.True(c.Explosion.ActiveSelf);

        // Together the two advances bracket the 1.5 s delay: at 1.46 s nothing is frozen yet, at
        // 1.52 s everything is.
        c.Advance(1.46f);
        Assert.Equal(1f, c.Engine.Time.TimeScale);
        Assert.False(c.GameOver.ActiveSelf);
        Assert.False(c.Body.IsKinematic);

        c.Advance(0.06f);
        Assert.Equal(0f, c.Engine.Time.TimeScale);
        Assert.True(c.GameOver.ActiveSelf);
        Assert.True(c.Body.IsKinematic);
        Assert.False(c.Level.Timer.Enabled);
        Assert.False(c.PlayPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("Wall")]
    [InlineData("checkpoint")]
    public void Any_other_volume_is_only_logged(string tag)
    {
        using var c = new AircraftCourse();
        var volume = c.Volume(tag);
        var sequence = AddCrashSequence(c);
        c.Frame();

        c.FlyInto(volume);
        // Two seconds is past the 1.5 s delay, so a sequence wrongly started by this tag would
        // have shown its panel and stopped time by now.
        c.Advance(2f);

        Assert.Equal(1, c.Engine.Log.Count("Collision Detected"));
        Assert.False(sequence.dead);
        Assert.False(c.Explosion.ActiveSelf);
        Assert.False(c.GameOver.ActiveSelf);
        Assert.Equal(1f, c.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_tilt_hint_shows_for_5_seconds_once_and_never_after_it_was_seen()
    {
        using var c = new AircraftCourse();
        var hint = c.Engine.CreateObject("tilt hint");
        // Hidden beforehand, so that finding it active later proves the zone switched it on.
        hint.SetActive(false);
        var zone = c.Volume("Untagged", "hint zone");
        zone.AddComponent<tiltscrpt>(t => t.tilttt = hint);
        c.Frame();

        c.FlyInto(zone);
        Assert.True(hint.ActiveSelf);
        c.Advance(4.9f);
        Assert.True(hint.ActiveSelf);
        Assert.False(c.Prefs.HasKey("abc"));
        // Completes the 5 s. The "abc" key is written when the hint goes away, not when it
        // appears, as the check at 4.9 s shows.
        c.Advance(0.1f);
        Assert.False(hint.ActiveSelf);
        Assert.True(c.Prefs.HasKey("abc"));

        // Leaving and entering again makes a second contact; with "abc" now saved, it must not
        // bring the hint back.
        c.FlyHome();
        c.FlyInto(zone);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData("Wall", "Check Wall")]
    [InlineData("checkpoint", "Check Point")]
    [InlineData("Crash", null)]
    public void The_wall_probe_logs_walls_and_checkpoints_only(string tag, string? line)
    {
        using var c = new AircraftCourse();
        var volume = c.Volume(tag);
        c.Plane.AddComponent<AirplaneCollision>();
        var lines = new List<string>();
        c.Engine.Log.LineWritten += (_, l) => { if (l.StartsWith("Check ", StringComparison.Ordinal)) lines.Add(l); };
        c.Frame();

        c.FlyInto(volume);

        // A null line stands for no output, so the "Crash" case expects an empty list.
        Assert.Equal(line is null ? [] : new[] { line }, lines);
    }

    [Fact]
    public void The_proximity_crash_runs_only_once_armed_and_fires_once_within_115_m()
    {
        using var c = new AircraftCourse();
        var triangle = c.Engine.CreateObject("triangle");
        triangle.Transform.Position = AircraftCourse.Home + new System.Numerics.Vector3(0f, 0f, 200f);
        var crash = c.Plane.AddComponent<PlaneCrash>(p =>
        {
            p.triangle = triangle;
            p.explosion = c.Explosion;
            p.gameover = c.GameOver;
            p.time = c.Level.Timer;
            p.Play_panal = c.PlayPanel;
        });
        c.Frame();
        // Distance 0 while still unarmed: being in range is not enough to crash.
        c.Plane.Transform.Position = triangle.Transform.Position;
        c.Advance(0.1f);
        Assert.False(crash.dead);

        // Moved away before arming, since arming on top of the triangle would set off the crash.
        // The next check then reads the 200 m laid out above.
        c.Plane.Transform.Position = AircraftCourse.Home;
        crash.Arm();
        c.Advance(0.1f);
        Assert.Equal(200f, crash.dist, 3);
        Assert.False(crash.dead);

        c.Plane.Transform.Position = triangle.Transform.Position + new System.Numerics.Vector3(0f, 0f, -114f);
        c.Frame();
        crash.Arm();
        c.Advance(1.6f);
        Assert.True(crash.dead);
        Assert.True(c.Explosion.ActiveSelf);
        Assert.True(c.GameOver.ActiveSelf);
        Assert.False(c.Level.Timer.Enabled);
        Assert.Equal(0f, c.Engine.Time.TimeScale);
        // One log line although Arm was called twice and the plane stayed 114 m away for 1.6 s, so
        // the crash does not repeat while in range.
        Assert.Equal(1, c.Engine.Log.Count("Collision Detected"));
    }
}
