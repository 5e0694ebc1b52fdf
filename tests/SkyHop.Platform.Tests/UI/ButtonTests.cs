/*
 * Exercises buttons through simulated pointer and keyboard input: clicks, focus, modal panels,
 * failing listeners, sound and looks. A test builds its widgets in the callback given to UiScene,
 * sends input through that scene, then reads click counts, button states or the focused widget.
 * Tests that need several buttons share the Row layout, whose counters show which button reacted.
 * Input steps build on the focus and pointer state left by the ones before, so their order
 * matters.
 */
using System.Numerics;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The centre of the default 1920 × 1080 window, where a button that is not given a place is
    /// hit.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>Three buttons in a row, left to right: Play, Garage, Settings, each counting its clicks.</summary>
    private sealed class Row
    {
        public readonly Dictionary<string, int> Clicks = new() { ["Play"] = 0, ["Garage"] = 0, ["Settings"] = 0 };
        public readonly Dictionary<string, Button> Buttons = new();

        public void Build(SceneObject parent)
        {
            // Offsets from the canvas centre: −400, 0 and 400 put the buttons at x = 560, 960 and
            // 1360, with 100 units between neighbours.
            float x = -400;
            foreach (var name in Clicks.Keys.ToArray())
            {
                // The loop variable is new on each pass, so each handler counts its own button.
                var b = UiBuilder.Button(parent, name, name, () => Clicks[name]++);
                b.RectTransform.Place(UiAnchor.Center, new Vector2(x, 0), new Vector2(300, 100));
                Buttons[name] = b;
                x += 400;
            }
        }

        /// <summary>
        /// Reads in the order Play, Garage, Settings: "1,0,0" is one click on Play alone.
        /// </summary>
        public string Counts => string.Join(",", Clicks.Values);
    }

    [Fact]
    public void A_click_runs_every_bound_operation_once_in_binding_order()
    {
        var order = new List<string>();
        using var ui = new UiScene((_, canvas) =>
        {
            var b = UiBuilder.Button(canvas, "Play", "PLAY", () => order.Add("first"));
            b.OnClick.AddListener(() => order.Add("second"));
        });
        ui.Click(Middle);
        Assert.Equal(new[] { "first", "second" }, order);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_hidden_ignores_clicks_and_keys()
    {
        var row = new Row();
        using var ui = new UiScene((_, canvas) => row.Build(canvas));
        row.Buttons["Play"].Interactable = false;
        row.Buttons["Garage"].Object.SetActive(false);
        ui.Click(UiScene.CentreOf(row.Buttons["Play"]));
        // This is where Garage would be if it were shown.
        ui.Click(new Vector2(960, 540));
        // A direct call skips the pointer and the keyboard, so the button itself must refuse it.
        row.Buttons["Play"].Press();
        Assert.Equal("0,0,0", row.Counts);
        Assert.Equal(SelectableState.Disabled, row.Buttons["Play"].State);

        // Tab skips both: the first widget it reaches is Settings.
        ui.Tap(Key.Tab);
        Assert.Same(row.Buttons["Settings"], ui.Engine.Ui.Focused);
        ui.Tap(Key.Enter);
        Assert.Equal("0,0,1", row.Counts);
    }

    [Fact]
    public void Tab_and_the_arrow_keys_move_the_focus_and_Enter_or_Space_click()
    {
        var row = new Row();
        using var ui = new UiScene((_, canvas) => row.Build(canvas));
        var focus = () => ui.Engine.Ui.Focused;

        ui.Tap(Key.Enter); // nothing is focused yet
        Assert.Equal("0,0,0", row.Counts);
        ui.Tap(Key.Tab);
        Assert.Same(row.Buttons["Play"], focus());
        ui.Tap(Key.Space);
        // Space on Play has already counted one click; the arrow then moves on from the button
        // that was just used.
        ui.Tap(Key.Right);
        Assert.Same(row.Buttons["Garage"], focus());
        ui.Tap(Key.Enter);
        ui.Tap(Key.Tab);
        ui.Tap(Key.Tab); // wraps round
        Assert.Same(row.Buttons["Play"], focus());
        // Shift must be held while Tab is tapped to go backwards; from Play, the first button,
        // that wraps to Settings.
        ui.Input.Hold(Key.LeftShift);
        ui.Tap(Key.Tab);
        ui.Input.Release(Key.LeftShift);
        Assert.Same(row.Buttons["Settings"], focus());
        ui.Tap(Key.Enter);
        // One click per button: Play by Space, Garage and Settings by Enter.
        Assert.Equal("1,1,1", row.Counts);
        Assert.Equal(SelectableState.Highlighted, row.Buttons["Settings"].State);
    }

    [Fact]
    public void A_pointer_press_ends_keyboard_focus_so_space_does_not_repeat_a_button()
    {
        var row = new Row();
        using var ui = new UiScene((_, canvas) => row.Build(canvas));
        ui.Tap(Key.Tab);
        // The row covers x from 410 to 1510 and y from 490 to 590, so this press hits no button
        // and must still clear the focus.
        ui.Click(new Vector2(100, 100));
        Assert.Null(ui.Engine.Ui.Focused);
        ui.Tap(Key.Space);
        Assert.Equal("0,0,0", row.Counts);
    }

    [Fact]
    public void A_modal_panel_keeps_the_keyboard_focus_inside_it_and_its_backdrop_blocks_the_buttons_beneath()
    {
        var row = new Row();
        int resumed = 0;
        Panel? pause = null;
        Button? resume = null;
        using var ui = new UiScene((_, canvas) =>
        {
            row.Build(canvas);
            pause = UiBuilder.Panel(canvas, "Pause", new Vector2(800, 600), "Paused");
            resume = UiBuilder.Button(pause.Content!, "Resume", "RESUME", () => resumed++);
        });
        // Play comes first in the canvas, yet Tab must go to the panel's button.
        ui.Tap(Key.Tab);
        Assert.Same(resume, ui.Engine.Ui.Focused);
        // Resume is the only button in the panel, so Tab comes back to it instead of leaving for
        // the row.
        ui.Tap(Key.Tab);
        Assert.Same(resume, ui.Engine.Ui.Focused);
        ui.Click(UiScene.CentreOf(row.Buttons["Play"]));
        Assert.Equal("0,0,0", row.Counts);

        ui.Tap(Key.Tab); // the click took the focus away
        ui.Tap(Key.Enter);
        // Enter has already run the handler once; hiding the panel lifts its hold on the focus and
        // on clicks.
        pause!.Hide();
        Assert.Equal(1, resumed);
        // The focus is read after a frame has run with the panel hidden.
        ui.Frame();
        Assert.Null(ui.Engine.Ui.Focused); // the focused button went with its panel
        ui.Click(UiScene.CentreOf(row.Buttons["Play"]));
        Assert.Equal("1,0,0", row.Counts);
    }

    [Fact]
    public void A_failing_operation_is_logged_and_the_other_operations_still_run()
    {
        int after = 0;
        using var ui = new UiScene((_, canvas) =>
        {
            var b = UiBuilder.Button(canvas, "Broken", "X", () => throw new InvalidOperationException("no scene reference"));
            b.OnClick.AddListener(() => after++);
        });
        ui.Click(Middle);
        ui.Click(Middle);
        // Two clicks give two runs: the exception stops neither the second listener nor the next
        // click.
        Assert.Equal(2, after);
        Assert.True(ui.Engine.Log.Contains("no scene reference"));
    }

    [Fact]
    public void The_shared_click_sound_restarts_on_every_press()
    {
        AudioSource? click = null;
        using var ui = new UiScene((e, canvas) =>
        {
            click = e.CreateObject("Click").AddComponent<AudioSource>(s => s.Clip = ClipLibrary.ButtonClick);
            e.Ui.ClickSound = click;
            UiBuilder.Button(canvas, "Play", "PLAY");
        });
        ui.Click(Middle);
        Assert.True(click!.IsPlaying);
        // Lets the sound play on for a frame, so that a restart shows as a smaller playing time
        // than the one noted here.
        ui.Frame();
        float later = click.Time;
        ui.Click(Middle);
        Assert.True(click.Time < later);
    }

    [Fact]
    public void Hover_and_press_change_the_look()
    {
        Button? b = null;
        using var ui = new UiScene((_, canvas) => b = UiBuilder.Button(canvas, "Play", "PLAY"));
        // Starts with the pointer off the button, so that the highlight that follows comes from
        // moving onto it.
        ui.PointerTo(new Vector2(10, 10), false);
        Assert.Equal(SelectableState.Normal, b!.State);
        ui.PointerTo(Middle, false);
        Assert.Equal(SelectableState.Highlighted, b.State);
        ui.PointerTo(Middle, true);
        Assert.Equal(SelectableState.Pressed, b.State);
        // Color is the graphic's own colour and DrawColor the one it is drawn with; pressing must
        // make them differ.
        Assert.NotEqual(b.TargetGraphic!.Color, b.TargetGraphic.DrawColor);
        ui.PointerTo(Middle, false);
        // The pointer is still over the button after the release, so it returns to Highlighted and
        // not to Normal.
        Assert.Equal(SelectableState.Highlighted, b.State);
    }
}
