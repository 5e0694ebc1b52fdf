/*
 * Drives a running engine with scripted keys and checks how a KeyResponse turns them into axis
 * values over time. The table-driven cases go through Play, which sets the response, then holds
 * keys, ticks and reads the axis once a frame. The remaining tests cover what a script can't
 * express: the device acceleration, paused time, centring on request and a scene change. Input is
 * set before Tick and read after it, because the axes move during the tick.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Input;

public class KeyResponseTests
{
    /// <summary>
    /// A key with a 0.2 s rise moves its axis 0.05 / 0.2 = 0.25 in one frame, and a 0.1 s fall
    /// moves it 0.5.
    /// </summary>
    private const float Frame = 0.05f;

    private static TestEngine Running() => TestEngine.WithScene(_ => { });

    /// <summary>The axis after each frame of a key script: '+' the positive key held, '-' the negative, '.' neither.</summary>
    private static float[] Play(KeyResponse response, string script, string axis = InputNames.MouseX, Key negative = Key.Left, Key positive = Key.Right)
    {
        using var t = Running();
        t.Engine.Input.SetKeyResponse(axis, response);
        var seen = new float[script.Length];
        for (int i = 0; i < script.Length; i++)
        {
            // Both keys go up first, so each script character alone decides what is held in its
            // frame and '.' needs no branch.
            t.Input.Release(negative);
            t.Input.Release(positive);
            if (script[i] == '+') t.Input.Hold(positive);
            if (script[i] == '-') t.Input.Hold(negative);
            t.Engine.Tick(Frame);
            seen[i] = t.Engine.Input.GetAxis(axis);
        }
        return seen;
    }

    /// <summary>
    /// In the reversal case the axis stands at 0.5 when the other key goes down: the fall rate
    /// takes it to 0 in one frame, and from there it builds by 0.25 a frame towards -1.
    /// </summary>
    public static TheoryData<string, KeyResponse, string, float[]> Cases => new()
    {
        { "immediate: full at once, 0 once let go, straight over", KeyResponse.Immediate, "++.-", [1f, 1f, 0f, -1f] },
        { "ramp: out at the rise rate, back at the fall rate", KeyResponse.Ramp(0.2f, 0.1f), "++++++...", [0.25f, 0.5f, 0.75f, 1f, 1f, 1f, 0.5f, 0f, 0f] },
        { "ramp: a short tap is a small push", KeyResponse.Ramp(0.2f, 0.1f), "+...", [0.25f, 0f, 0f, 0f] },
        { "ramp: over to the other side through the centre", KeyResponse.Ramp(0.2f, 0.1f), "++----", [0.25f, 0.5f, 0f, -0.25f, -0.5f, -0.75f] },
        { "lever: moves while held and stays where it was left", KeyResponse.Lever(0.2f), "+...++--", [0.25f, 0.25f, 0.25f, 0.25f, 0.5f, 0.75f, 0.5f, 0.25f] },
        { "lever: stops at full travel", KeyResponse.Lever(0.1f), "++++.", [0.5f, 1f, 1f, 1f, 1f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_move_their_axis_as_their_response_says(string what, KeyResponse response, string script, float[] expected)
    {
        var seen = Play(response, script);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - seen[i]) < 1e-5f, $"{what}: frame {i} reads {seen[i]}, expected {expected[i]}");
    }

    [Fact]
    public void A_ramped_tilt_key_feeds_the_device_acceleration_the_same_way()
    {
        using var t = Running();
        t.Engine.Input.SetKeyResponse(InputNames.MouseY, KeyResponse.Ramp(0.2f, 0.2f));
        t.Input.Hold(Key.Up);
        t.Engine.Tick(Frame);
        Assert.Equal(0.25f, t.Engine.Input.Acceleration.Y, 5);
        Assert.Equal(0.25f, t.Engine.Input.GetDeviceAxis(InputNames.MouseY), 5);
        // This tick is a whole rise time on top of the 0.25 already reached, so the ramp has to
        // stop at full travel and not run past it.
        t.Engine.Tick(0.2f);
        // Only the full key reaches exactly 1, which the rules that wait for a full tilt need.
        Assert.True(t.Engine.Input.Acceleration.Y == 1f);
    }

    [Fact]
    public void Paused_time_does_not_move_a_ramp()
    {
        using var t = Running();
        t.Engine.Input.SetKeyResponse(InputNames.MouseX, KeyResponse.Ramp(0.2f, 0.2f));
        // Without the pause, one frame of this ramp would read 0.25.
        t.Engine.Time.TimeScale = 0f;
        t.Input.Hold(Key.Right);
        t.Engine.Tick(Frame);
        Assert.Equal(0f, t.Engine.Input.GetAxis(InputNames.MouseX));
    }

    [Fact]
    public void A_lever_left_part_way_is_centred_on_request_and_a_new_scene_starts_immediate_and_centred()
    {
        using var t = new TestEngine(new SceneRoster()
            .Add(new SceneDefinition("One", _ => { }))
            .Add(new SceneDefinition("Two", _ => { })));
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(Frame);
        var input = t.Engine.Input;
        // Set only once the first scene is running, since a scene change puts the response back to
        // Immediate, as the end of this test checks.
        input.SetKeyResponse(InputNames.MouseY, KeyResponse.Lever(0.2f));
        t.Input.Hold(Key.Up);
        t.Engine.Tick(Frame);
        t.Input.Release(Key.Up);
        t.Engine.Tick(Frame);
        Assert.Equal(0.25f, input.GetAxis(InputNames.MouseY), 5);
        input.CentreKeyAxes();
        Assert.Equal(0f, input.GetAxis(InputNames.MouseY));

        // Pushes the lever off centre again, so that the 0 read in the second scene can't be left
        // over from CentreKeyAxes.
        t.Input.Hold(Key.Up);
        t.Engine.Tick(Frame);
        t.Engine.Scenes.Load(1);
        // A key still held would read 1 under the new scene's Immediate response and hide whether
        // the axis was centred.
        t.Input.Release(Key.Up);
        t.Engine.Tick(Frame);
        Assert.Equal(0f, input.GetAxis(InputNames.MouseY));
        Assert.Equal(KeyResponse.Immediate, input.GetKeyResponse(InputNames.MouseY));
    }
}
