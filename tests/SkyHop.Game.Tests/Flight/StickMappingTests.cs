/*
 * Drives the stick mapping through its two control schemes with scripted keys or a virtual axis,
 * then reads back the throttle, pitch, roll, yaw and brake values it produced. Most tests get a
 * kinematic aircraft from Mapped, set an input, tick the engine by 0.02 s and compare. Where the
 * expected roll depends on the measured bank, a second tick is needed before the result counts.
 * The last test builds its own aircraft, because it also needs the component that applies saved
 * key bindings.
 */
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.Flight;

public class StickMappingTests
{
    /// <summary>
    /// The pitch preference is written in the prepare callback, while the scheme is set on the
    /// finished fixture, so a test can change the scheme again later. The caller disposes the
    /// fixture.
    /// </summary>
    private static FlightFixture Mapped(bool tilt, bool invertPitch = false)
    {
        // Kinematic, so nothing moves and each step sees the attitude set by the test.
        var f = new FlightFixture(withStickMapping: true, kinematic: true, prepare: e => { if (invertPitch) e.Prefs.SetInt("invertPitch", 1); });
        f.Stick!.tillt_control = tilt;
        return f;
    }

    [Fact]
    public void Joystick_fully_right_gives_full_yaw_and_a_fifth_of_roll()
    {
        using var f = Mapped(tilt: false);
        f.Test.Input.Hold(Key.D);
        f.Test.Engine.Tick(0.02f);
        Assert.Equal(1f, f.Stick!.m_Yaw);
        Assert.Equal(0.2f, f.Stick.roll, 6);
        // The same tick must also hand the value on to the flight model, not just store it on the
        // stick.
        Assert.Equal(0.2f, f.Model.RollInput, 6);
    }

    [Theory]
    [InlineData(true, Key.W, 1f, 0f)]     // tilt: "Vertical" is the throttle
    [InlineData(true, Key.Up, 0f, 1f)]    // tilt: "Mouse Y" asks for a pitch angle
    [InlineData(false, Key.Up, 1f, 0f)]   // joystick: "Mouse Y" is the throttle
    [InlineData(false, Key.W, 0f, 1f)]    // joystick: "Vertical" is the pitch
    [InlineData(true, Key.Up, 0f, -1f, true)]   // inverted pitch turns the pitch round in both schemes...
    [InlineData(false, Key.W, 0f, -1f, true)]
    [InlineData(true, Key.W, 1f, 0f, true)]     // ...and leaves the throttle alone
    [InlineData(false, Key.Up, 1f, 0f, true)]
    public void Each_scheme_reads_throttle_and_pitch_from_its_own_axes(bool tilt, Key key, float throttle, float pitch, bool inverted = false)
    {
        using var f = Mapped(tilt, inverted);
        f.Test.Input.Hold(key);
        f.Test.Engine.Tick(0.02f);
        // Both values are checked for each key, so a key that leaked into the other axis would
        // fail here too.
        Assert.Equal(throttle, f.Stick!.m_Throttle);
        Assert.Equal(pitch, f.Stick.pitch, 6);
    }

    [Fact]
    public void A_level_device_with_the_aircraft_banked_half_a_radian_asks_to_roll_back()
    {
        using var f = Mapped(tilt: true);
        // Half a radian is about 28.65 degrees. With no tilt the wanted bank is zero, so the roll
        // input is the whole difference, -0.5, which lies inside the clamp.
        f.Attitude(0f, 40f, -0.5f * Platform.Math.Rotation.Rad2Deg);
        // The mapping uses the bank the model measured in its previous step.
        f.Test.Engine.Tick(0.02f);
        f.Test.Engine.Tick(0.02f);
        Assert.Equal(-0.5f, f.Stick!.roll, 4);
        Assert.Equal(0f, f.Stick.pitch, 4);
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.Left, -1f)]
    public void Full_tilt_on_a_level_aircraft_clamps_the_roll_input(Key key, float expected)
    {
        using var f = Mapped(tilt: true);
        f.Test.Input.Hold(key);
        f.Test.Engine.Tick(0.02f);
        // Full tilt asks for 80 degrees, about 1.4 radians; from a level aircraft that exceeds the
        // input range, so it is cut to 1 or -1.
        Assert.Equal(expected, f.Stick!.roll);
    }

    [Fact]
    public void A_partial_tilt_asks_for_its_share_of_eighty_degrees()
    {
        using var f = Mapped(tilt: true);
        // Half of 80 degrees is 40 degrees, about 0.698 radians. That stays below 1, so the clamp
        // does not hide the scaling.
        f.Test.Engine.Input.SetVirtualAxis("Mouse X", 0.5f);
        f.Test.Engine.Tick(0.02f);
        f.Test.Engine.Tick(0.02f);
        Assert.Equal(0.5f * 80f * Platform.Math.Rotation.Deg2Rad, f.Stick!.roll, 5);
    }

    [Fact]
    public void Switching_the_scheme_in_flight_takes_effect_on_the_next_step()
    {
        using var f = Mapped(tilt: true);
        f.Test.Input.Hold(Key.D);
        f.Test.Engine.Tick(0.02f);
        // In the tilt scheme this key gives no roll, so the 0.2 seen later can only come from the
        // switch, with the key still held.
        Assert.Equal(0f, f.Stick!.roll);
        f.Stick.tillt_control = false;
        f.Test.Engine.Tick(0.02f);
        Assert.Equal(0.2f, f.Stick.roll, 6);
    }

    [Fact]
    public void Fire1_holds_the_air_brakes()
    {
        using var f = Mapped(tilt: true);
        f.Test.Input.Hold(Key.Space);
        f.Test.Engine.Tick(0.02f);
        Assert.True(f.Stick!.m_AirBrakes);
        Assert.True(f.Model.AirBrakes);
    }

    [Theory]
    [InlineData(true, "keyTiltThrottleUp")]
    [InlineData(false, "keyStickThrottleUp")]
    public void The_players_own_throttle_key_flies_the_aircraft_in_either_scheme(bool tilt, string saved)
    {
        Game.Flight.AeroplaneUserControl4Axis stick = null!;
        using var t = TestEngine.WithScene(e =>
        {
            // Saved before the components are added, so the binding is already there when
            // PlayerKeys starts. The key is stored as its integer value.
            e.Prefs.SetInt(saved, (int)Key.I);
            var plane = e.CreateObject("Plane");
            plane.AddComponent<Platform.Physics.Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            plane.AddComponent<Game.Flight.AeroplaneController>();
            stick = plane.AddComponent<Game.Flight.AeroplaneUserControl4Axis>(c => c.tillt_control = tilt);
            plane.AddComponent<Game.Flight.PlayerKeys>();
        });
        t.Input.Hold(Key.I);
        t.Engine.Tick(0.02f);
        Assert.Equal(1f, stick.m_Throttle);
    }
}
