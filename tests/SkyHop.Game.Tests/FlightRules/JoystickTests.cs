/*
 * Checks the on-screen stick VJHandler and the drifting knob NewJoystick through scripted mouse,
 * touch and key input. Pad and Knob each build a JoystickScene holding one widget; the two-stick
 * test builds its own scene from AddPad. A test places the pointer or holds a key, lets frames
 * run, then compares the stick's direction, the knob's position and the input axes. Axis values
 * are read through AxesNextFrame, because what the widget writes in one frame is seen in the
 * following one. Pointer offsets are in canvas units with Y up, and half the pad, 150 units, is
 * full deflection.
 */
using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FlightRules;

public class JoystickTests
{
    private const float PadSize = 300f;

    /// <summary>A 300×300 pad centred on the screen whatever its pivot, with a knob as its first child.</summary>
    private static JoystickScene Pad(Vector2 pivot, out VJHandler stick, out RectTransform knob, bool feedAxes = true)
    {
        // Locals carry the results out because a lambda may not capture out parameters. The
        // scene's constructor runs the callback, so both are set before they are read below.
        VJHandler? s = null;
        RectTransform? k = null;
        var scene = new JoystickScene((e, canvas) => (s, k) = AddPad(e, canvas, pivot, Vector2.Zero, feedAxes));
        stick = s!;
        knob = k!;
        return scene;
    }

    /// <summary>A 300×300 pad whose centre sits <paramref name="centre"/> from the screen's, with its knob.</summary>
    private static (VJHandler, RectTransform) AddPad(Engine e, SceneObject canvas, Vector2 pivot, Vector2 centre, bool feedAxes = true)
    {
        var pad = e.CreateObject("joystick", canvas);
        pad.AddComponent<RectTransform>(r =>
        {
            r.SizeDelta = new Vector2(PadSize, PadSize);
            r.Pivot = pivot;
            // Cancels the pivot's shift so that the pad's centre lands on the requested point.
            // With pivot (0, 0) and centre (0, 0) the pivot goes to (-150, -150), which leaves the
            // 300-unit square centred.
            r.AnchoredPosition = centre + (pivot - new Vector2(0.5f)) * PadSize;
        });
        pad.AddComponent<Image>();
        var knob = e.CreateObject("Knob", pad).AddComponent<Image>().RectTransform;
        knob.SizeDelta = new Vector2(100f, 100f);
        // Added last, when the knob is already the pad's first child.
        return (pad.AddComponent<VJHandler>(v => v.feedAxes = feedAxes), knob);
    }

    /// <summary>
    /// The direction is the offset divided by 150, and is normalised when longer than 1. (-30, -60)
    /// gives (-0.2, -0.4), while (150, 150) gives (1, 1), which is cut to about (0.707, 0.707). The
    /// varied pivots show that the direction is measured from the pad's centre, not from its pivot.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Drags => new()
    {
        // pivot, pointer offset from the pad's centre (canvas units, Y up), expected direction
        { new Vector2(0f, 0f), Vector2.Zero, Vector2.Zero },
        { new Vector2(0f, 0f), new Vector2(150f, 150f), new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) },   // far corner
        { new Vector2(1f, 0f), new Vector2(-30f, -60f), new Vector2(-0.2f, -0.4f) },
        { new Vector2(1f, 1f), new Vector2(120f, -30f), new Vector2(0.8f, -0.2f) },
        { new Vector2(0f, 1f), new Vector2(-150f, 75f), Vector2.Normalize(new Vector2(-1f, 0.5f)) },
        { new Vector2(0.5f, 0.5f), new Vector2(75f, 0f), new Vector2(0.5f, 0f) },                             // centred pivot
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_press_gives_a_direction_of_at_most_length_1_moves_the_knob_a_third_and_feeds_the_axes(Vector2 pivot, Vector2 at, Vector2 expected)
    {
        using var scene = Pad(pivot, out var stick, out var knob);

        scene.Pointer(at, down: true);

        AssertNear(new Vector3(expected, 0f), stick.InputDirection);
        Assert.True(stick.InputDirection.Length() <= 1f + 1e-5f);
        // A third of the pad is 100 units, so a direction of 0.5 moves the knob by 50.
        AssertNear(expected * PadSize / 3f, knob.AnchoredPosition);
        AssertNear(expected, scene.AxesNextFrame());
    }

    [Fact]
    public void Dragging_follows_the_pointer_and_releasing_anywhere_recentres_everything()
    {
        using var scene = Pad(new Vector2(0f, 0f), out var stick, out var knob);
        scene.Pointer(Vector2.Zero, down: true);
        scene.Pointer(new Vector2(0f, -75f), down: true);
        AssertNear(new Vector3(0f, -0.5f, 0f), stick.InputDirection);
        AssertNear(new Vector2(0f, -0.5f), scene.AxesNextFrame());

        // Dragged far outside the pad: clamped to length 1, the knob a third of the pad from the centre.
        scene.Pointer(new Vector2(700f, 0f), down: true);
        // 700 / 150 is about 4.67, cut to 1. The drag goes on although the pointer has left the
        // pad.
        AssertNear(new Vector3(1f, 0f, 0f), stick.InputDirection);
        AssertNear(new Vector2(PadSize / 3f, 0f), knob.AnchoredPosition);
        scene.Pointer(new Vector2(700f, 0f), down: false);

        Assert.Equal(Vector3.Zero, stick.InputDirection);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
        Assert.Equal(Vector2.Zero, scene.AxesNextFrame());
    }

    [Fact]
    public void A_stick_hidden_in_mid_drag_lets_go_of_the_axes()
    {
        using var scene = Pad(new Vector2(0f, 0f), out var stick, out _);
        scene.Pointer(new Vector2(150f, 0f), down: true);
        Assert.Equal(1f, scene.AxesNextFrame().X, 4);

        // The mouse button is still down here, so the axes must return to zero because of the
        // hiding, not because of a release.
        stick.Object.SetActive(false);

        Assert.Equal(Vector2.Zero, scene.AxesNextFrame());
    }

    [Fact]
    public void Without_the_axis_feed_only_the_stick_itself_moves_and_its_readers_fall_back_to_the_keys()
    {
        using var scene = Pad(new Vector2(0f, 0f), out var stick, out _, feedAxes: false);
        scene.Input.Hold(Key.W);
        scene.Pointer(new Vector2(75f, 0f), down: true);

        Assert.Equal(new Vector2(0f, 1f), scene.AxesNextFrame());
        // The stick's own X of 0.5 is used, while its Y is 0 and falls back to the axis that W
        // drives to 1. The shared axes show the key alone.
        Assert.Equal(0.5f, stick.Horizontal(), 4);
        Assert.Equal(1f, stick.Vertical());
    }

    [Fact]
    public void Two_sticks_held_at_once_do_not_add_up_the_one_pushed_last_steers()
    {
        var left = new Vector2(-400f, 0f);
        var right = new Vector2(400f, 0f);
        using var scene = new JoystickScene((e, canvas) =>
        {
            AddPad(e, canvas, new Vector2(0.5f), left);
            AddPad(e, canvas, new Vector2(0.5f), right);
        });
        // Window pixels of a canvas offset from the screen centre (Y up).
        static Vector2 At(Vector2 fromCentre) => JoystickScene.ScreenCentre + new Vector2(fromCentre.X, -fromCentre.Y);
        // Each finger keeps its contact number from frame to frame. The left one is 75 units right
        // of its pad's centre, giving (0.5, 0); the right one gives (0.4, 0.8).
        var onLeft = new TouchContact(1, At(left + new Vector2(75f, 0f)));
        var onRight = new TouchContact(2, At(right + new Vector2(60f, 120f)));

        scene.Input.SetTouches(onLeft);
        scene.Frame();
        AssertNear(new Vector2(0.5f, 0f), scene.AxesNextFrame());

        scene.Input.SetTouches(onLeft, onRight);
        scene.Frame();
        // Adding the two sticks would give (0.9, 0.8); the later press replaces the earlier one
        // instead.
        AssertNear(new Vector2(0.4f, 0.8f), scene.AxesNextFrame());

        // Lifting the second finger hands the axes back to the first, which has been held
        // throughout.
        scene.Input.SetTouches(onLeft);
        scene.Frame();
        AssertNear(new Vector2(0.5f, 0f), scene.AxesNextFrame());

        scene.Input.SetTouches();
        scene.Frame();
        AssertNear(Vector2.Zero, scene.AxesNextFrame());
    }

    private static JoystickScene Knob(float radius, out RectTransform knob)
    {
        RectTransform? k = null;
        var scene = new JoystickScene((e, canvas) =>
        {
            var o = e.CreateObject("knob", canvas);
            // Starts away from the origin, so a radius measured from the canvas centre instead of
            // the starting point would give wrong results.
            k = o.AddComponent<RectTransform>(r => r.AnchoredPosition = new Vector2(40f, -20f));
            o.AddComponent<NewJoystick>(j => j.radius = radius);
        });
        knob = k!;
        return scene;
    }

    [Theory]
    [InlineData(5f, Key.D, 3, 43f, -20f)]        // one unit a frame while held
    [InlineData(5f, Key.D, 20, 45f, -20f)]       // and no further than the radius
    [InlineData(5f, Key.S, 20, 40f, -25f)]
    [InlineData(0f, Key.D, 20, 40f, -20f)]       // radius 0: never moves
    [InlineData(-5f, Key.A, 20, 40f, -20f)]      // a negative radius is no licence to wander
    public void The_drifting_knob_moves_with_the_held_axis_and_stays_within_its_radius(float radius, Key key, int frames, float x, float y)
    {
        using var scene = Knob(radius, out var knob);
        scene.Input.Hold(key);
        // Twenty frames at one unit each is well beyond the radius of 5, so those cases test the
        // limit; three frames test the speed.
        for (int i = 0; i < frames; i++) scene.Frame();

        AssertNear(new Vector2(x, y), knob.AnchoredPosition);
    }

    [Fact]
    public void The_drifting_knob_stops_on_the_circle_when_pushed_diagonally_and_stays_when_let_go()
    {
        using var scene = Knob(5f, out var knob);
        scene.Input.Hold(Key.D);
        scene.Input.Hold(Key.W);
        for (int i = 0; i < 20; i++) scene.Frame();
        scene.Input.Release(Key.D);
        scene.Input.Release(Key.W);
        // One more frame without keys, in which a knob that springs back would leave the edge.
        scene.Frame();

        // On a circle of radius 5 each side is about 3.54, so the knob rests near (43.54, -16.46).
        // Limiting each axis separately would let it reach (45, -15).
        float side = 5f * MathF.Sqrt(0.5f);
        AssertNear(new Vector2(40f + side, -20f + side), knob.AnchoredPosition);
    }

    /// <summary>
    /// Compares by distance with a margin of 0.001, since scaling and normalising leave small
    /// rounding errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
