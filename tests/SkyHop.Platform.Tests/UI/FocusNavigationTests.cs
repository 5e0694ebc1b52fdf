/*
 * Checks how arrow keys and gamepad input move the focus among widgets, and how the back key is
 * read. Each test builds a UiScene, scripts some input, runs a frame and then reads the engine's
 * Ui state. Input takes effect in a frame, so a setter that no Frame, Tap or Pad call follows
 * changes nothing the asserts can see.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public sealed class FocusNavigationTests
{
    /// <summary>A 3×2 grid of buttons named by row and column ("r0c1"), in draw order row by row.</summary>
    private static Dictionary<string, Button> Grid(SceneObject canvas)
    {
        var buttons = new Dictionary<string, Button>();
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                var b = UiBuilder.Button(canvas, $"r{row}c{col}", "");
                // Canvas y points up, so (0.5 - row) * 300 puts row 0 at +150 and row 1 at -150.
                // Columns lie 400 apart and buttons are 300 wide, so no two overlap.
                b.RectTransform.Place(UiAnchor.Center, new Vector2((col - 1) * 400, (0.5f - row) * 300), new Vector2(300, 200));
                buttons[b.Object.Name] = b;
            }
        return buttons;
    }

    [Theory]
    [InlineData("r0c0", Key.Right, "r0c1")]
    [InlineData("r0c1", Key.Down, "r1c1")]
    [InlineData("r1c2", Key.Up, "r0c2")]
    [InlineData("r1c1", Key.Left, "r1c0")]
    [InlineData("r0c2", Key.Right, "r1c0")]   // nothing to the right: on in Tab order
    [InlineData("r0c0", Key.Up, "r1c2")]      // nothing above: back in Tab order, wrapping
    public void Arrows_move_to_the_nearest_widget_that_way_and_else_along_the_tab_order(string from, Key key, string to)
    {
        Dictionary<string, Button> grid = null!;
        using var ui = new UiScene((_, canvas) => grid = Grid(canvas));
        ui.Engine.Ui.Focus(grid[from]);
        ui.Tap(key);
        Assert.Same(grid[to], ui.Engine.Ui.Focused);
    }

    [Fact]
    public void The_d_pad_gives_the_first_focus_but_the_stick_and_A_wait_until_something_has_it()
    {
        Dictionary<string, Button> grid = null!;
        int clicks = 0;
        using var ui = new UiScene((_, canvas) => { grid = Grid(canvas); grid["r0c0"].OnClick.AddListener(() => clicks++); });
        ui.Input.SetGamepad(true, leftX: 1f);
        ui.Frame();
        Pad(ui, GamepadButton.South);
        Assert.Null(ui.Engine.Ui.Focused);
        Assert.Equal(0, clicks);

        ui.Input.SetGamepad(true);
        // With no focus yet the direction does not count: right lands on the first button, r0c0,
        // and not on r0c1.
        Pad(ui, GamepadButton.DpadRight);
        Assert.Same(grid["r0c0"], ui.Engine.Ui.Focused);
        Pad(ui, GamepadButton.South);
        Assert.Equal(1, clicks);
        Pad(ui, GamepadButton.DpadDown);
        Assert.Same(grid["r1c0"], ui.Engine.Ui.Focused);

        ui.Input.SetGamepad(true, leftY: -0.8f);    // stick up (y grows downwards)
        // Two frames with the stick held up make one move, r1c0 to r0c0. A repeat on the second
        // frame would find nothing above and wrap back to r1c2.
        ui.Frame();
        ui.Frame();
        Assert.Same(grid["r0c0"], ui.Engine.Ui.Focused);
        ui.Input.SetGamepad(true, leftX: 0.3f);      // under the step: no move
        ui.Frame();
        Assert.Same(grid["r0c0"], ui.Engine.Ui.Focused);
    }

    [Fact]
    public void B_and_escape_are_the_back_key_for_one_frame_and_no_pad_reads_nothing()
    {
        using var ui = new UiScene((_, _) => { });
        Assert.False(ui.Engine.Ui.BackPressed);
        ui.Input.SetPadButton(GamepadButton.East, true);
        ui.Frame();
        Assert.False(ui.Engine.Ui.BackPressed);     // pad not connected
        // East is still down from before, so connecting the pad makes it read as a fresh press in
        // the next frame.
        ui.Input.SetGamepad(true);
        ui.Frame();
        Assert.True(ui.Engine.Ui.BackPressed);
        ui.Frame();
        Assert.False(ui.Engine.Ui.BackPressed);     // held, not pressed again
        ui.Input.Tap(Key.Back);
        ui.Frame();
        Assert.True(ui.Engine.Ui.BackPressed);
    }

    /// <summary>
    /// The release gets a frame of its own, so that a later call with the same button is a new
    /// press and not a held one.
    /// </summary>
    private static void Pad(UiScene ui, GamepadButton button)
    {
        ui.Input.SetPadButton(button, true);
        ui.Frame();
        ui.Input.SetPadButton(button, false);
        ui.Frame();
    }
}
