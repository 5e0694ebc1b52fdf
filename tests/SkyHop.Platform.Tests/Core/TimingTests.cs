/*
 * Checks the engine's clock through what depends on it: routines, delayed calls, physics steps and
 * the frame time that handlers see. Scaled time drives them, so a time scale of 0 freezes them,
 * except for real-time waits. Small components record how far they got, and the tests move time
 * with Advance or with single ticks. Durations stop a little short of a deadline or go a little
 * past it, so that frame length and rounding don't decide the result.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Core;

public class TimingTests
{
    /// <summary>
    /// Leaves one mark for each stage of its routine, so the number of marks tells where it stands:
    /// 1 while waiting, 2 after the wait, 3 a frame later.
    /// </summary>
    private sealed class Waiter : Component
    {
        public List<string> Marks = new();
        public bool UseRealTime;

        protected internal override void OnStart() => StartRoutine(Body());

        private IEnumerator<Wait> Body()
        {
            Marks.Add("begin");
            yield return UseRealTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
            Marks.Add("after wait");
            yield return Wait.NextFrame;
            Marks.Add("next frame");
        }
    }

    private sealed class Delayed : Component
    {
        public int Calls;
        public void Fire() => Calls++;
#pragma warning disable IDE0051 // private on purpose: the test calls it by name through a delayed call
        /// <summary>
        /// Adds 100 where Fire adds 1, so the sum in Calls shows which of the two ran and how
        /// often.
        /// </summary>
        private void Hidden() => Calls += 100;
#pragma warning restore IDE0051
    }

    [Fact]
    public void The_first_part_of_a_routine_runs_inside_the_call_that_starts_it()
    {
        Waiter w = null!;
        using var t = TestEngine.WithScene(e => w = e.CreateObject("w").AddComponent<Waiter>());
        // No time was advanced here: the mark comes from the start phase inside WithScene, where
        // StartRoutine runs the body up to its first yield.
        Assert.Equal(new[] { "begin" }, w.Marks);
    }

    [Theory]
    [InlineData(false, 0f, 1)] // scaled wait frozen with time
    [InlineData(true, 0f, 3)]  // real-time wait runs on while time is frozen
    [InlineData(false, 1f, 3)]
    public void Routine_waits_follow_the_time_scale_unless_they_are_real_time(bool realTime, float scale, int marksAfterOneSecond)
    {
        Waiter w = null!;
        using var t = TestEngine.WithScene(e => w = e.CreateObject("w").AddComponent<Waiter>(x => x.UseRealTime = realTime));
        // The routine began at the normal scale and is already in its wait, so even a frozen run
        // has its first mark.
        t.Engine.Time.TimeScale = scale;
        t.Advance(1f);
        Assert.Equal(marksAfterOneSecond, w.Marks.Count);
    }

    [Fact]
    public void A_frozen_wait_resumes_where_it_stopped_when_time_runs_again()
    {
        Waiter w = null!;
        using var t = TestEngine.WithScene(e => w = e.CreateObject("w").AddComponent<Waiter>());
        // 0.3 s of the 0.5 s wait pass, then 5 s frozen count for nothing. Another 0.16 s makes
        // 0.46 s, still too early, and the last 0.1 s reaches 0.56 s and ends the wait. A wait
        // that began anew on resuming would still be running.
        t.Advance(0.3f);
        t.Engine.Time.TimeScale = 0f;
        t.Advance(5f);
        Assert.Single(w.Marks);
        t.Engine.Time.TimeScale = 1f;
        t.Advance(0.16f);
        Assert.Single(w.Marks);
        t.Advance(0.1f);
        Assert.Contains("after wait", w.Marks);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_deactivated_and_does_not_come_back()
    {
        Waiter w = null!;
        using var t = TestEngine.WithScene(e => w = e.CreateObject("w").AddComponent<Waiter>());
        t.Advance(0.2f);
        w.Object.SetActive(false);
        // Showing the object again at once, with no tick in between, must not rescue the routine;
        // its wait of 0.5 s would otherwise end within the next second.
        w.Object.SetActive(true);
        t.Advance(1f);
        Assert.Equal(new[] { "begin" }, w.Marks);
        Assert.Equal(0, t.Engine.Routines.Count);
    }

    [Fact]
    public void Delayed_calls_by_name_wait_in_scaled_time_and_reach_private_operations()
    {
        Delayed d = null!;
        using var t = TestEngine.WithScene(e => d = e.CreateObject("d").AddComponent<Delayed>());
        d.Invoke(nameof(Delayed.Fire), 0.5f);
        d.Invoke("Hidden", 0.5f);
        t.Engine.Time.TimeScale = 0f;
        t.Advance(2f);
        Assert.Equal(0, d.Calls);
        Assert.True(d.IsInvoking(nameof(Delayed.Fire)));

        t.Engine.Time.TimeScale = 1f;
        // 0.48 s is just short of the delay and 0.52 s is past it. The 2 s spent frozen don't
        // count.
        t.Advance(0.48f);
        Assert.Equal(0, d.Calls);
        t.Advance(0.04f);
        // 1 from Fire and 100 from Hidden: both ran, once each.
        Assert.Equal(101, d.Calls);
        Assert.False(d.IsInvoking());
    }

    private sealed class Rescheduler : Component
    {
        public int Calls;
        public void Again()
        {
            Calls++;
            Invoke(nameof(Again), 0.1f); // reuses the entry that is being retired right now
        }
    }

    [Fact]
    public void A_delayed_call_that_schedules_itself_again_keeps_firing_on_time()
    {
        Rescheduler r = null!;
        using var t = TestEngine.WithScene(e => r = e.CreateObject("r").AddComponent<Rescheduler>());
        r.Invoke(nameof(Rescheduler.Again), 0.1f);
        // With frames of 0.01 s the calls come at about 0.1, 0.2 … 1.0 s, which makes ten. The
        // extra 0.01 s absorbs rounding in the summed frame times. The tenth call has booked the
        // next one, so one entry is left waiting.
        t.Advance(1.01f, 0.01f);
        Assert.Equal(10, r.Calls);
        Assert.Equal(1, t.Engine.DelayedCalls.Count);
    }

    [Fact]
    public void A_delayed_call_of_an_unknown_operation_is_logged_and_nothing_else_happens()
    {
        Delayed d = null!;
        using var t = TestEngine.WithScene(e => d = e.CreateObject("d").AddComponent<Delayed>());
        // The name is a plain string, so a wrong one can't be caught when compiling. It has to end
        // up in the log, and its entry has to leave the list.
        d.Invoke("NoSuchThing", 0.1f);
        t.Advance(0.5f);
        Assert.True(t.Engine.Log.Contains("\"NoSuchThing\""));
        Assert.Equal(0, t.Engine.DelayedCalls.Count);
    }

    [Fact]
    public void Cancelled_and_removed_delayed_calls_never_fire()
    {
        Delayed a = null!, b = null!;
        using var t = TestEngine.WithScene(e =>
        {
            a = e.CreateObject("a").AddComponent<Delayed>();
            b = e.CreateObject("b").AddComponent<Delayed>();
        });
        a.Invoke(nameof(Delayed.Fire), 0.1f);
        b.Invoke(nameof(Delayed.Fire), 0.1f);
        a.CancelInvoke(nameof(Delayed.Fire));
        // The two ways to lose a call are kept apart: a is cancelled by name, while b still has
        // its call booked when its object is removed.
        t.Engine.Remove(b.Object);
        t.Advance(0.5f);
        Assert.Equal(0, a.Calls + b.Calls);
    }

    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0.01f, 1f, 0)]
    [InlineData(0.1f, 0f, 0)]
    [InlineData(1f, 1f, Engine.MaxPhysicsStepsPerTick)]
    public void Physics_steps_are_fixed_and_counted_from_scaled_time(float frame, float scale, int expectedSteps)
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Engine.Time.TimeScale = scale;
        long before = t.Engine.Physics.StepCount;
        t.Engine.Tick(frame);
        Assert.Equal(expectedSteps, t.Engine.Physics.StepCount - before);
    }

    [Fact]
    public void A_long_frame_skips_the_physics_time_past_the_cap_and_says_so_once()
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Engine.Tick(0.1f);
        Assert.False(t.Engine.Log.Contains("the world skipped"));

        long before = t.Engine.Physics.StepCount;
        t.Engine.Tick(1f);
        t.Engine.Tick(0.02f);
        // The short frame adds exactly one step to the capped ones. Time past the cap is dropped,
        // not caught up in later frames.
        Assert.Equal(Engine.MaxPhysicsStepsPerTick + 1, t.Engine.Physics.StepCount - before);
        // A second long frame hits the cap again but must not add another line to the log.
        t.Engine.Tick(2f);
        Assert.Single(t.Engine.Log.Recent, l => l.Contains("the world skipped"));
    }

    /// <summary>
    /// Reads the same DeltaTime property from both kinds of handler, since its value depends on
    /// which one is running.
    /// </summary>
    private sealed class DeltaProbe : Component
    {
        public float InStep, InFrame;
        protected internal override void OnPhysicsStep() => InStep = Engine.Time.DeltaTime;
        protected internal override void OnFrame() => InFrame = Engine.Time.DeltaTime;
    }

    [Fact]
    public void Frame_time_is_scaled_and_the_physics_step_sees_the_fixed_step()
    {
        DeltaProbe p = null!;
        using var t = TestEngine.WithScene(e => p = e.CreateObject("p").AddComponent<DeltaProbe>());
        t.Engine.Time.TimeScale = 0.5f;
        t.Engine.Tick(0.1f);
        // The step stays 0.02 s whatever the scale is. The frame sees 0.1 × 0.5 = 0.05 s, and the
        // unscaled value keeps the full 0.1 s.
        Assert.Equal(0.02f, p.InStep);
        Assert.Equal(0.05f, p.InFrame, 6);
        Assert.Equal(0.1f, t.Engine.Time.UnscaledDeltaTime);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2f, 2f)]
    public void The_time_scale_never_goes_negative(float set, float expected)
    {
        var time = new GameTime { TimeScale = set };
        Assert.Equal(expected, time.TimeScale);
    }
}
