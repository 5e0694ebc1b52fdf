/*
 * Checks how keys, gamepad sticks and a scripted tilt become the axes, buttons and acceleration
 * that the game reads. Each engine test sets the state on t.Input, ticks once so that the engine
 * samples it, and reads the result from t.Engine.Input; a reading before the tick would not show
 * the change. WASD and the right stick feed Horizontal and Vertical, while the arrows and the left
 * stick feed the tilt, which appears both as Mouse X and Mouse Y and as acceleration.
 */
using SkyHop.Platform.Input;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Input;

public class DesktopMappingTests
{
    /// <summary>
    /// An empty scene is enough, since input is read by the engine and not by a component.
    /// </summary>
    private static TestEngine Running() => TestEngine.WithScene(_ => { });

    [Theory]
    [InlineData(new[] { Key.D }, "Horizontal", 1f)]
    [InlineData(new[] { Key.A }, "Horizontal", -1f)]
    [InlineData(new[] { Key.A, Key.D }, "Horizontal", 0f)]
    [InlineData(new[] { Key.W }, "Vertical", 1f)]
    [InlineData(new[] { Key.S }, "Vertical", -1f)]
    [InlineData(new[] { Key.Right }, "Mouse X", 1f)]
    [InlineData(new[] { Key.Left }, "Mouse X", -1f)]
    [InlineData(new[] { Key.Up }, "Mouse Y", 1f)]
    [InlineData(new[] { Key.Down }, "Mouse Y", -1f)]
    [InlineData(new[] { Key.Right }, "Horizontal", 0f)]
    [InlineData(new[] { Key.D }, "Mouse X", 0f)]
    public void Keys_feed_the_named_axes(Key[] held, string axis, float expected)
    {
        using var t = Running();
        foreach (var k in held) t.Input.Hold(k);
        t.Engine.Tick(0.02f);
        Assert.Equal(expected, t.Engine.Input.GetAxis(axis));
    }

    [Theory]
    [InlineData(Key.Right, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Up, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    public void Full_tilt_on_the_arrows_reads_exactly_one(Key key, float x, float y)
    {
        using var t = Running();
        t.Input.Hold(key);
        t.Engine.Tick(0.02f);
        var a = t.Engine.Input.Acceleration;
        // Exact equality on purpose: rules downstream compare with ±1.0 exactly.
        Assert.True(a.X == x && a.Y == y, $"acceleration {a}");
        // At full tilt no gravity is left along Z. Rounding is tolerated here, unlike for X and Y.
        Assert.Equal(0f, a.Z, 5);
    }

    [Fact]
    public void A_level_desk_reads_gravity_straight_down()
    {
        using var t = Running();
        t.Engine.Tick(0.02f);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -1), t.Engine.Input.Acceleration);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.14f, 0f)]
    [InlineData(0.55f, 0.5f)]
    [InlineData(0.95f, 1f)]
    [InlineData(0.97f, 1f)]
    [InlineData(-1.2f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Stick_has_a_dead_zone_and_a_full_deflection_that_reads_exactly_one(float raw, float expected) =>
        Assert.Equal(expected, DesktopMapping.Stick(raw), 5);

    [Fact]
    public void Left_stick_is_the_tilt_and_right_stick_the_on_screen_stick()
    {
        using var t = Running();
        // Pad Y is positive downwards; pushed away it reads up.
        t.Input.SetGamepad(connected: true, leftX: 0.98f, leftY: -0.98f, rightX: -0.98f, rightY: -0.98f);
        t.Engine.Tick(0.02f);
        var input = t.Engine.Input;
        // A raw 0.98 must come out as exactly 1, because a worn stick may never reach its full
        // travel while the exact comparison still has to hold.
        Assert.True(input.Acceleration.X == 1f);
        Assert.Equal(1f, input.GetAxis("Mouse Y"));
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        Assert.Equal(1f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_disconnected_pad_feeds_nothing_even_with_stale_axes()
    {
        using var t = Running();
        // Both axes are at full deflection, so only the connected flag can keep them out of the
        // result.
        t.Input.SetGamepad(connected: false, leftX: 1f, rightX: 1f);
        t.Engine.Tick(0.02f);
        Assert.Equal(0f, t.Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, t.Engine.Input.Acceleration.X);
    }

    [Fact]
    public void Key_and_pad_together_clamp_to_one()
    {
        using var t = Running();
        t.Input.Hold(Key.Right);
        t.Input.Hold(Key.D);
        // Key and stick both push fully the same way on both axes, so a plain sum would read 2.
        t.Input.SetGamepad(connected: true, leftX: 1f, rightX: 1f);
        t.Engine.Tick(0.02f);
        Assert.Equal(1f, t.Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(1f, t.Engine.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void A_scripted_tilt_drives_the_acceleration_and_the_tilt_axes()
    {
        using var t = Running();
        // The −0.25 comes back unchanged, so a scripted tilt does not pass through the stick's
        // dead zone and rescaling, which would make it smaller.
        t.Input.SetTilt(1f, -0.25f);
        t.Engine.Tick(0.02f);
        Assert.True(t.Engine.Input.Acceleration.X == 1f);
        Assert.Equal(1f, t.Engine.Input.GetAxis("Mouse X"));
        Assert.Equal(-0.25f, t.Engine.Input.GetAxis("Mouse Y"));
    }

    [Theory]
    [InlineData(Key.Space, "Fire1")]
    [InlineData(Key.E, "Fire2")]
    public void Fire_buttons_follow_their_keys(Key key, string button)
    {
        using var t = Running();
        t.Input.Hold(key);
        t.Engine.Tick(0.02f);
        Assert.True(t.Engine.Input.GetButton(button));
        Assert.True(t.Engine.Input.GetButtonDown(button));
        // The key is still held in this second tick, but GetButtonDown is true only in the tick
        // where the press was first seen. GetButtonUp works the same way for the release below.
        t.Engine.Tick(0.02f);
        Assert.False(t.Engine.Input.GetButtonDown(button));
        t.Input.Release(key);
        t.Engine.Tick(0.02f);
        Assert.False(t.Engine.Input.GetButton(button));
        Assert.True(t.Engine.Input.GetButtonUp(button));
    }

    [Fact]
    public void A_tap_inside_one_frame_still_counts_as_a_press()
    {
        using var t = Running();
        // The key is pressed and released before the engine samples anything. Looking only at
        // which keys are held during the tick would miss it, so the press has to be remembered
        // until then, and for one tick only.
        t.Input.Tap(Key.Space);
        t.Engine.Tick(0.02f);
        Assert.True(t.Engine.Input.GetButtonDown("Fire1"));
        Assert.True(t.Engine.Input.GetKeyDown(Key.Space));
        t.Engine.Tick(0.02f);
        Assert.False(t.Engine.Input.GetButtonDown("Fire1"));
    }
}
