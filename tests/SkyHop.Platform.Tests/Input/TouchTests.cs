/*
 * Checks how pointer and touch contacts become the list of touches that game code polls once per
 * frame. A test sets the raw contacts on the test input, ticks the engine, and then compares
 * phase, movement and id of what GetTouch returns.
 */
using System.Numerics;
using SkyHop.Platform.Input;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Input;

public class TouchTests
{
    [Fact]
    public void The_primary_mouse_button_is_one_finger_through_its_whole_life()
    {
        using var t = TestEngine.WithScene(_ => { });
        var input = t.Engine.Input;
        var phases = new List<(TouchPhase, Vector2)>();
        void Frame(Vector2 at, bool down)
        {
            t.Input.SetPointer(at, down);
            t.Engine.Tick(0.02f);
            for (int i = 0; i < input.TouchCount; i++) phases.Add((input.GetTouch(i).Phase, input.GetTouch(i).DeltaPosition));
        }

        Frame(new(100, 100), down: false);
        Frame(new(100, 100), down: true);
        Frame(new(130, 90), down: true);
        Frame(new(130, 90), down: true);
        // The release frame still lists the finger, as Ended with no movement, and the frame after
        // it lists nothing, so six frames leave four entries.
        Frame(new(130, 90), down: false);
        Frame(new(130, 90), down: false);

        Assert.Equal(new[]
        {
            (TouchPhase.Began, Vector2.Zero),
            (TouchPhase.Moved, new Vector2(30, -10)),
            (TouchPhase.Stationary, Vector2.Zero),
            (TouchPhase.Ended, Vector2.Zero),
        }, phases);
    }

    [Fact]
    public void Two_fingers_keep_their_ids_and_one_can_lift_alone()
    {
        using var t = TestEngine.WithScene(_ => { });
        var input = t.Engine.Input;
        t.Input.SetTouches(new TouchContact(3, new(10, 10)), new TouchContact(7, new(500, 300)));
        t.Engine.Tick(0.02f);
        Assert.Equal(2, input.TouchCount);
        t.Input.SetTouches(new TouchContact(7, new(520, 300)));
        t.Engine.Tick(0.02f);

        Assert.Equal(2, input.TouchCount);
        // Finger 7 moved from 500 to 520, hence the delta of 20. The lifted finger 3 stays for
        // this one frame at its last position, listed after the finger still down.
        Assert.Equal(new Touch(7, new(520, 300), new(20, 0), TouchPhase.Moved), input.GetTouch(0));
        Assert.Equal(new Touch(3, new(10, 10), Vector2.Zero, TouchPhase.Ended), input.GetTouch(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(2));
    }
}
