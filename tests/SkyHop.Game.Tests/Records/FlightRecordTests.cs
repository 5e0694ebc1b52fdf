/*
 * Flies whole levels with the autopilot and checks what a flight leaves behind: the saved record,
 * the ghost file and the card on screen. Run builds a scene over the test's folder, Fly advances
 * it until the level is complete, and Keeper gives access to the flight's result. Tests that race
 * a ghost fly twice over the same folder, and the first run must be disposed before the second is
 * built. The fade test at the end needs no engine, as it calls a static function.
 */
using System.Numerics;
using SkyHop.Game.Records;
using SkyHop.Game.Records.Ghost;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Records;

/// <summary>Day level 1 flown by the demo pilot, once and again over the same data folder, as a player tries to beat a best.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlightRecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each data row, so no two of them
    /// share a folder. Dispose removes it after the test's own runs are closed.
    /// </summary>
    private readonly string _folder = TestEngine.CreateTempFolder();
    private string GhostPath => Path.Combine(_folder, "ghost-day-01.bin");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Records and ghosts carry over between runs through the shared folder; prepare lets a test
    /// seed the preferences a run starts from.
    /// </summary>
    private DaySceneRun Run(Action<Platform.Storage.PreferenceStore>? prepare = null) =>
        new(1, autopilot: true, dataDirectory: _folder, prepare: prepare);

    private static float Fly(DaySceneRun run)
    {
        // The result is null when the panel has not come up within 200 s, so a flight that never
        // finishes fails on the next line.
        float? took = run.Test.AdvanceUntil(() => run.Shown("LevelComplete"), 200f, 1f / 60f);
        Assert.NotNull(took);
        return took.Value;
    }

    private static RecordKeeper Keeper(DaySceneRun run) => run.Hud<RecordKeeper>();


    [Fact]
    public void A_first_completion_keeps_its_time_coins_stars_and_landing_and_writes_its_ghost()
    {
        using var run = Run(p => p.SetInt("totalScore", 0));
        float took = Fly(run);

        var flight = Keeper(run).Result!.Value;
        var record = LevelRecords.Of(run.Engine).Get("Day", 1);
        Assert.Equal(flight.Seconds, record.BestTime);
        // The wait is measured in steps of 1/60 s and ends with the panel, not with the flight
        // clock, hence the margin.
        Assert.InRange(flight.Seconds, took - 0.1f, took + 0.1f);
        Assert.Equal((2, 3), (record.BestCoins, record.Stars));
        Assert.True(flight.Seconds < flight.Par, $"the demo pilot's {flight.Seconds:F1} s is under the par of {flight.Par} s");
        Assert.NotEqual(LandingGrade.None, record.Landing);
        // The purse was set to 0 before the flight, so the whole sum is its pay: two coins at 50
        // and a further 100 make 200, plus the landing bonus.
        Assert.Equal(2 * 50 + 100 + LandingPay.BonusOf(run.Engine), run.Engine.Prefs.GetInt("totalScore"));
        Assert.True(Keeper(run).NewBest);
        Assert.True(File.Exists(GhostPath));

        var card = run.Hud<Scenes.Hud.FlightRecordCard>();
        Assert.Equal(RecordTexts.Time(flight.Seconds), card.time!.Content);
        Assert.Equal(RecordTexts.Par(flight.Par), card.par!.Content);
        Assert.Equal("\u2605\u2605\u2605", card.stars!.Content);
        Assert.Equal(LandingScore.Caption(record.Landing), card.landing!.Content);
        Assert.True(run.Shown("New Best"));
    }

    [Fact]
    public void The_next_try_races_a_ghost_in_step_with_its_clock_with_a_split_at_each_ring()
    {
        // The braces close the first run at once, so its ghost file is complete before it is read
        // and raced.
        using (var first = Run()) Fly(first);
        byte[] ghostBefore = File.ReadAllBytes(GhostPath);

        using var run = Run();
        var ghost = run.Engine.Find("Ghost");
        Assert.NotNull(ghost);
        var best = ghost.GetComponent<GhostFlight>()!.track!;
        var clock = run.Hud<FlightClock>();
        var splits = run.Hud<RingSplits>();
        // The condition passed to AdvanceUntil doubles as a probe: on each check it keeps the
        // largest distance seen so far, and it returns only whether the flight is over.
        float worst = 0f;
        // The same pilot flies the same flight: the ghost stays on the aircraft, frame by frame.
        run.Test.AdvanceUntil(() =>
        {
            // The last pose is held for the few steps of the flight after it.
            if (clock.Seconds < best.Seconds - GhostTrack.Interval)
                worst = MathF.Max(worst, Vector3.Distance(ghost!.Transform.Position, run.Plane.Transform.Position));
            return run.Shown("LevelComplete");
        }, 200f, 1f / 60f);

        Assert.InRange(worst, 0f, 0.05f);
        // Right on the player's own aircraft, it is not drawn.
        Assert.False(ghost.GetComponent<GhostFlight>()!.Drawn);
        Assert.Equal(4, splits.SplitCount);
        // The same flight passes the last ring at nearly the same time, so its split must be close
        // to zero.
        Assert.InRange(splits.LastSplit, -0.05f, 0.05f);
        // Not faster: the record and the ghost stay those of the first flight.
        Assert.False(Keeper(run).NewBest);
        Assert.False(Keeper(run).GhostSaved);
        // Compared byte for byte, so even a rewrite with slightly different poses would be
        // noticed.
        Assert.Equal(ghostBefore, File.ReadAllBytes(GhostPath));
        Assert.False(run.Shown("New Best"));
        Assert.True(clock.Stopped);
    }

    [Fact]
    public void The_ghost_stands_still_while_the_game_is_paused()
    {
        using (var first = Run()) Fly(first);
        using var run = Run();
        // Brings the ghost well into its flight, so that standing still is an effect of the pause
        // and not of waiting at the start.
        run.Test.Advance(20f, 1f / 60f);
        var ghost = run.Engine.Find("Ghost")!;
        var where = ghost.Transform.Position;

        run.Engine.Time.TimeScale = 0f;
        run.Test.Advance(3f, 1f / 60f);
        Assert.Equal(where, ghost.Transform.Position);

        run.Engine.Time.TimeScale = 1f;
        run.Test.Advance(1f, 1f / 60f);
        Assert.NotEqual(where, ghost.Transform.Position);
    }

    /// <summary>
    /// The rows rely on the demo flight taking more than 50 s and less than 500 s. The damaged
    /// ghost is replaced although the flight is slower than the saved 50 s.
    /// </summary>
    public static TheoryData<string, float, bool, bool> Bests() => new()
    {
        // What was saved before: a best time, whether a good ghost file is there; whether this flight's ghost is written.
        { "a slower best with its ghost", 500f, true, true },
        { "a faster best with its ghost", 50f, true, false },
        { "a faster best whose ghost is damaged", 50f, false, true },
    };

    [Theory, MemberData(nameof(Bests))]
    public void A_ghost_is_written_only_for_a_new_best_or_in_place_of_a_damaged_one(string what, float bestTime, bool goodGhost, bool written)
    {
        // A single pose at the origin is enough for a valid ghost, and it keeps the ghost far from
        // the aircraft.
        var old = new GhostTrack { Aircraft = 1, Seconds = bestTime };
        old.AddPose(Vector3.Zero, Quaternion.Identity);
        byte[] oldBytes = GhostFile.Encode(old, 1, 1);
        // Flipping every bit of the last byte is certain to change it, and the file must then be
        // refused.
        if (!goodGhost) oldBytes[^1] ^= 0xFF;
        File.WriteAllBytes(GhostPath, oldBytes);

        using var run = Run(p =>
        {
            // The record is seeded with the same time as the ghost file, so that the two belong
            // together.
            p.SetFloat("best.Day.1.time", bestTime);
            p.SetInt("best.Day.1.coins", 2);
            p.SetInt("best.Day.1.stars", 2);
            p.SetInt("best.Day.1.landing", 1);
        });
        Assert.Equal(goodGhost, run.Engine.Find("Ghost") is not null);
        // Far from the aircraft, where the old flight is, it is drawn.
        if (goodGhost) Assert.True(run.Engine.Find("Ghost")!.GetComponent<GhostFlight>()!.Drawn);
        float took = Fly(run);

        Assert.Equal(written, Keeper(run).GhostSaved);
        var now = new GhostTrack();
        if (written)
        {
            Assert.True(GhostFile.Load(run.Engine, "Day", 1, 1, now), what);
            Assert.InRange(now.Seconds, took - 0.1f, took + 0.1f);
            // One pose is expected per interval, with a slack of two for the start and end of the
            // flight.
            Assert.True(now.PoseCount > took / GhostTrack.Interval - 2);
        }
        else Assert.Equal(oldBytes, File.ReadAllBytes(GhostPath));
        // The ghost and the record follow separate rules: with a damaged ghost and a best of 50 s,
        // a new ghost is written but the time stays 50.
        Assert.Equal(Math.Min(bestTime, Keeper(run).Result!.Value.Seconds), LevelRecords.Of(run.Engine).Get("Day", 1).BestTime);
    }

    [Fact]
    public void The_ghost_stays_away_when_the_settings_turn_it_off_and_the_splits_still_come()
    {
        using (var first = Run()) Fly(first);
        using var run = Run(p => p.SetInt("showGhost", 0));
        // The search covers inactive objects too, so a ghost that was created and merely hidden
        // would fail here.
        Assert.Null(run.Engine.FindIncludingInactive("Ghost"));
        Fly(run);
        Assert.Equal(4, run.Hud<RingSplits>().SplitCount);
    }

    /// <summary>A ghost near the camera is not drawn and comes in gradually with distance, so it never fills the picture.</summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(GhostFlight.CameraClear, 0f)]
    [InlineData((GhostFlight.CameraClear + GhostFlight.CameraFull) / 2f, 0.5f)]
    [InlineData(GhostFlight.CameraFull, 1f)]
    [InlineData(400f, 1f)]
    public void A_ghost_fades_out_as_it_nears_the_camera(float metres, float fade) =>
        Assert.Equal(fade, GhostFlight.FadeAt(metres), 3);
}
