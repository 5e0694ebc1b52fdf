/*
 * Checks axes and buttons that code sets instead of a device: when a written value becomes
 * readable, how it mixes with keys and source axes, and when it is cleared. Most of the tests
 * write through SetVirtualAxis or SetVirtualButton, tick the engine, and read back, since a write
 * made between frames shows only after the next tick. StepController covers the other case, writes
 * made inside a physics step.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Input;

public class VirtualControlTests
{
    private static TestEngine Running() => TestEngine.WithScene(_ => { });

    [Fact]
    public void A_virtual_axis_is_seen_from_the_next_frame_and_kept_until_changed()
    {
        using var t = Running();
        var input = t.Engine.Input;
        input.SetVirtualAxis("Vertical", 0.4f);
        // Still 0 before the tick, so code that reads and writes in the same gap between frames
        // sees the old value.
        Assert.Equal(0f, input.GetAxis("Vertical"));
        t.Engine.Tick(0.02f);
        Assert.Equal(0.4f, input.GetAxis("Vertical"));
        t.Engine.Tick(0.02f);
        Assert.Equal(0.4f, input.GetAxis("Vertical"));
        input.SetVirtualAxis("Vertical", 0f);
        t.Engine.Tick(0.02f);
        Assert.Equal(0f, input.GetAxis("Vertical"));
    }

    /// <summary>Writes the step number to an axis and a button in every physics step and notes what each step reads.</summary>
    private sealed class StepController : Component
    {
        public readonly List<(float Axis, bool Button)> Read = new();
        private int _step;

        /// <summary>
        /// Reads before it writes, so entry n holds what step n - 1 wrote: the first step reads 0
        /// and writes 0.1, the second reads 0.1. The button is written true on odd counts and false
        /// on even ones.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            Read.Add((Engine.Input.GetAxis("Mouse X"), Engine.Input.GetButton("Fire1")));
            _step++;
            Engine.Input.SetVirtualAxis("Mouse X", _step / 10f);
            Engine.Input.SetVirtualButton("Fire1", _step % 2 == 1);
        }
    }

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.04f, 2)]
    [InlineData(0.1f, 5)]
    public void An_axis_written_in_a_physics_step_is_read_by_the_next_step_even_in_the_same_frame_and_a_button_waits_for_the_frame(float frame, int stepsPerFrame)
    {
        // The demo pilot steers with the physics: its stick must reach the flight model one step later at any frame rate.
        using var t = TestEngine.WithScene(e => e.CreateObject("pilot").AddComponent<StepController>());
        var pilot = t.Engine.FindComponent<StepController>()!;
        // Frames times steps comes to 10 physics steps in every row (10 × 1, 5 × 2, 2 × 5), so the
        // same list of axis values is expected at each frame rate.
        for (int i = 0; i < 10 / stepsPerFrame; i++) t.Engine.Tick(frame);

        Assert.Equal(Enumerable.Range(0, 10).Select(s => s / 10f), pilot.Read.Select(r => r.Axis));
        // Buttons keep their one-frame edges, so within a frame every step reads what the frame's sample latched.
        Assert.All(pilot.Read.Chunk(stepsPerFrame), steps => Assert.Single(steps.Select(s => s.Button).Distinct()));
    }

    /// <summary>
    /// Finite values stop at the nearer end of -1 to 1, but NaN and infinity become 0: infinity
    /// does not count as a full push.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-7f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Strange_virtual_values_are_clamped(float value, float expected)
    {
        using var t = Running();
        t.Engine.Input.SetVirtualAxis("Mouse Y", value);
        t.Engine.Tick(0.02f);
        Assert.Equal(expected, t.Engine.Input.GetAxis("Mouse Y"));
    }

    [Fact]
    public void Virtual_and_key_values_add_up_and_clamp()
    {
        using var t = Running();
        // With D held the sum passes 1 and is cut to 1. With A held it is 0.7 - 1 = -0.3, which
        // shows that the clamp works on the sum and leaves the stored 0.7 untouched.
        t.Engine.Input.SetVirtualAxis("Horizontal", 0.7f);
        t.Input.Hold(Key.D);
        t.Engine.Tick(0.02f);
        Assert.Equal(1f, t.Engine.Input.GetAxis("Horizontal"));
        t.Input.Release(Key.D);
        t.Input.Hold(Key.A);
        t.Engine.Tick(0.02f);
        Assert.Equal(-0.3f, t.Engine.Input.GetAxis("Horizontal"), 5);
    }

    [Fact]
    public void A_source_axis_adds_to_the_others()
    {
        using var t = Running();
        t.Input.SetAxis("Vertical", 0.25f);
        t.Engine.Input.SetVirtualAxis("Vertical", 0.5f);
        t.Engine.Tick(0.02f);
        Assert.Equal(0.75f, t.Engine.Input.GetAxis("Vertical"), 5);
    }

    [Fact]
    public void A_virtual_button_has_one_frame_edges_and_the_device_query_ignores_it()
    {
        using var t = Running();
        var input = t.Engine.Input;
        input.SetVirtualButton("Fire1", true);
        t.Engine.Tick(0.02f);
        Assert.True(input.GetButton("Fire1"));
        Assert.True(input.GetButtonDown("Fire1"));
        // The virtual press counts for GetButton but not for GetDeviceButton, so callers can tell
        // a real device press from one made by code.
        Assert.False(input.GetDeviceButton("Fire1"));
        t.Engine.Tick(0.02f);
        Assert.False(input.GetButtonDown("Fire1"));
        input.SetVirtualButton("Fire1", false);
        t.Engine.Tick(0.02f);
        Assert.False(input.GetButton("Fire1"));
        Assert.True(input.GetButtonUp("Fire1"));
        t.Engine.Tick(0.02f);
        Assert.False(input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void A_virtual_press_and_release_between_two_frames_is_not_lost()
    {
        using var t = Running();
        t.Engine.Input.SetVirtualButton("Jump", true);
        t.Engine.Input.SetVirtualButton("Jump", false);
        t.Engine.Tick(0.02f);
        // The press is remembered until the frame samples it, so the down edge is seen although
        // the button already reads as released in that same frame.
        Assert.True(t.Engine.Input.GetButtonDown("Jump"));
        Assert.False(t.Engine.Input.GetButton("Jump"));
    }

    [Fact]
    public void A_new_scene_starts_with_the_on_screen_controls_released()
    {
        using var t = new TestEngine(new SceneRoster()
            .Add(new SceneDefinition("One", _ => { }))
            .Add(new SceneDefinition("Two", _ => { })));
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0.02f);
        t.Engine.Input.SetVirtualAxis("Vertical", 1f);
        t.Engine.Input.SetVirtualButton("Fire1", true);
        t.Engine.Tick(0.02f);
        Assert.Equal(1f, t.Engine.Input.GetAxis("Vertical"));
        // Neither control is let go by the test, so the zero and the released button below can
        // come only from the change of scene.
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.02f);
        t.Engine.Tick(0.02f);
        Assert.Equal(0f, t.Engine.Input.GetAxis("Vertical"));
        Assert.False(t.Engine.Input.GetButton("Fire1"));
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_is_logged_once()
    {
        using var t = Running();
        t.Engine.Tick(0.02f);
        Assert.Equal(0f, t.Engine.Input.GetAxis("Throttle"));
        Assert.Equal(0f, t.Engine.Input.GetAxis("Throttle"));
        const string line = "Input axis \"Throttle\" is not set up: nothing feeds it, so it reads as 0.";
        // Two reads, one line: a misspelled axis polled in every frame must not flood the log.
        Assert.Equal(1, t.Engine.Log.Count(line));
    }
}
