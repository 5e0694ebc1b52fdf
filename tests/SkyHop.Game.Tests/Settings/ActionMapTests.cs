/*
 * Checks how flight actions are bound to keys and pad buttons, first on the action map itself and
 * then through the settings screen. Rebinding returns null when it is accepted and a message when
 * it is refused, and a refusal leaves the save untouched. Apply then hands the bindings of one
 * scheme, tilt or joystick, to the engine's input, and a tick makes held keys show on the axes, so
 * the order is rebind, apply, hold, tick. The screen tests drive the same map through clicks and
 * taps, with a temporary data folder standing for the player's disk across a restart.
 */
using SkyHop.Game.FrontEnd.Settings.Keys;
using SkyHop.Game.Tests.FrontEnd;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;
using SkyHop.TestKit;

namespace SkyHop.Game.Tests.Settings;

public class ActionMapTests
{
    private static TestEngine Fresh() => TestEngine.WithScene(_ => { });

    /// <summary>
    /// Ask for pairs that have a row: the joystick scheme has none for banking, and the null would
    /// surface later in the test.
    /// </summary>
    private static ActionBinding Row(FlightAction action, bool tilt) => ActionMap.Find(action, tilt)!;

    // Each action of each scheme, held on its key: the axis it moves and which way.
    [Theory]
    [InlineData(true, FlightAction.ThrottleUp, "Vertical", 1f)]
    [InlineData(true, FlightAction.ThrottleDown, "Vertical", -1f)]
    [InlineData(true, FlightAction.NoseDown, "Mouse Y", 1f)]
    [InlineData(true, FlightAction.NoseUp, "Mouse Y", -1f)]
    [InlineData(true, FlightAction.BankLeft, "Mouse X", -1f)]
    [InlineData(true, FlightAction.BankRight, "Mouse X", 1f)]
    [InlineData(true, FlightAction.RudderLeft, "Horizontal", -1f)]
    [InlineData(true, FlightAction.RudderRight, "Horizontal", 1f)]
    [InlineData(false, FlightAction.ThrottleUp, "Mouse Y", 1f)]
    [InlineData(false, FlightAction.ThrottleDown, "Mouse Y", -1f)]
    [InlineData(false, FlightAction.NoseDown, "Vertical", 1f)]
    [InlineData(false, FlightAction.NoseUp, "Vertical", -1f)]
    [InlineData(false, FlightAction.RudderLeft, "Horizontal", -1f)]
    public void A_rebound_key_moves_its_actions_axis_in_the_scheme_flown(bool tilt, FlightAction action, string axis, float value)
    {
        using var t = Fresh();
        Assert.Null(ActionMap.Rebind(t.Engine, Row(action, tilt), Key.K));
        // The input takes the new key here, for the scheme named, so this must follow the
        // rebinding.
        ActionMap.Apply(t.Engine, tilt);
        t.Input.Hold(Key.K);
        t.Engine.Tick(0.02f);
        // The axis is at its full value after a single tick. For THROTTLE UP in the tilt scheme, K
        // gives 1 on "Vertical", and W, its default, gives 0 further down.
        Assert.Equal(value, t.Engine.Input.GetAxis(axis));
        // The key it had before does nothing any more.
        t.Input.Release(Key.K);
        // DefaultKey belongs to the row and does not change with a rebinding, so it still names
        // the old key.
        t.Input.Hold(Row(action, tilt).DefaultKey);
        t.Engine.Tick(0.02f);
        Assert.Equal(0f, t.Engine.Input.GetAxis(axis));
    }

    [Theory]
    [InlineData(true, FlightAction.ThrottleUp, Key.S, "S is already THROTTLE DOWN (tilt)")]
    [InlineData(false, FlightAction.NoseDown, Key.Up, "UP is already THROTTLE UP (joystick)")]
    [InlineData(true, FlightAction.BankLeft, Key.G, "G is already LANDING GEAR")]      // an action of both schemes clashes with either
    [InlineData(false, FlightAction.Gear, Key.W, "W is already THROTTLE UP (tilt)")]
    [InlineData(true, FlightAction.ThrottleUp, Key.Back, "ESC is kept for the pause menu")]
    [InlineData(true, FlightAction.AirBrakes, Key.F2, "F2 is kept for the demo pilot")]
    [InlineData(true, FlightAction.Camera, Key.Backspace, "CAMERA VIEW needs a key")]
    public void A_key_that_clashes_is_kept_or_is_none_is_refused_with_a_message_and_nothing_changes(bool tilt, FlightAction action, Key key, string message)
    {
        using var t = Fresh();
        var row = Row(action, tilt);
        // Contains fails on null too, so a key that was wrongly accepted is caught here.
        Assert.Contains(message, ActionMap.Rebind(t.Engine, row, key));
        Assert.Equal(row.DefaultKey, ActionMap.KeyOf(t.Engine, row));
        // A refusal must not write even the old key; an absent preference is what stands for the
        // default.
        Assert.False(t.Engine.Prefs.HasKey(row.PrefKey));
    }

    [Fact]
    public void The_two_schemes_own_keys_never_clash_and_reset_brings_every_default_back()
    {
        using var t = Fresh();
        // The arrows bank in the tilt scheme; the joystick scheme has no bank, so its throttle may take them.
        Assert.Null(ActionMap.Rebind(t.Engine, Row(FlightAction.ThrottleUp, false), Key.Left));
        Assert.Null(ActionMap.Rebind(t.Engine, Row(FlightAction.NoseDown, true), Key.I));
        Assert.Null(ActionMap.RebindPad(t.Engine, FlightAction.AirBrakes, GamepadButton.RightBumper));
        // One reset covers the keys of both schemes and the pad, each of which was changed above.
        ActionMap.Reset(t.Engine);
        Assert.All(ActionMap.Bindings, b => Assert.Equal(b.DefaultKey, ActionMap.KeyOf(t.Engine, b)));
        Assert.Equal(GamepadButton.South, ActionMap.PadOf(t.Engine, FlightAction.AirBrakes));
    }

    [Fact]
    public void A_rebound_pad_button_works_the_air_brakes_and_a_clash_or_start_is_refused()
    {
        using var t = Fresh();
        Assert.Contains("already LANDING GEAR", ActionMap.RebindPad(t.Engine, FlightAction.AirBrakes, GamepadButton.North));
        Assert.Contains("kept for pause", ActionMap.RebindPad(t.Engine, FlightAction.Camera, GamepadButton.Start));
        Assert.Null(ActionMap.RebindPad(t.Engine, FlightAction.AirBrakes, GamepadButton.RightBumper));
        ActionMap.Apply(t.Engine, tilt: true);
        t.Input.SetGamepad(connected: true);
        t.Input.SetPadButton(GamepadButton.RightBumper, true);
        t.Engine.Tick(0.02f);
        Assert.True(t.Engine.Input.GetButton(InputNames.Fire1));
        // The bumper is let go before South is pressed; otherwise it would keep the button down
        // and hide whether South still works.
        t.Input.SetPadButton(GamepadButton.RightBumper, false);
        t.Input.SetPadButton(GamepadButton.South, true);
        t.Engine.Tick(0.02f);
        Assert.False(t.Engine.Input.GetButton(InputNames.Fire1));
    }

    [Theory]
    [InlineData(999)]                 // not a key
    [InlineData((int)Key.Back)]       // a key the game keeps, written into the file by hand
    [InlineData((int)Key.Backspace)]
    public void A_saved_key_that_cannot_be_bound_reads_as_the_default(int saved)
    {
        using var t = Fresh();
        var row = Row(FlightAction.Gear, true);
        // Writing the preference directly goes round the checks in Rebind, so KeyOf has to catch
        // the bad value when it reads.
        t.Engine.Prefs.SetInt(row.PrefKey, saved);
        Assert.Equal(Key.G, ActionMap.KeyOf(t.Engine, row));
        // The second read is there for the log count below: it must fall back again without adding
        // another line.
        Assert.Equal(Key.G, ActionMap.KeyOf(t.Engine, row));
        // A number that is no key is logged once, naming the key used instead.
        Assert.Equal(saved == 999 ? 1 : 0, t.Engine.Log.Recent.Count(l => l.Contains("\"keyGear\" is 999, which is not a key the game knows; using G.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_row_has_its_own_save_key_and_the_defaults_pass_the_rules()
    {
        // Two rows sharing a save key would overwrite each other's binding.
        Assert.Equal(ActionMap.Bindings.Count, ActionMap.Bindings.Select(b => b.PrefKey).Distinct().Count());
        using var t = Fresh();
        // Rebinding each action to its own default is allowed: no default clashes with another or is kept.
        Assert.All(ActionMap.Bindings, b => Assert.Null(ActionMap.Rebind(t.Engine, b, b.DefaultKey)));
    }
}

[Collection(ClassWideAdState.Name)]
public sealed class KeysScreenTests
{
    /// <summary>
    /// Clicks through the menu to the keys panel, each click opening what the next one needs.
    /// Opening the same folder a second time plays the part of a restart. The caller deletes the
    /// folder.
    /// </summary>
    private static MenuFixture OpenKeys(string folder)
    {
        var f = new MenuFixture(p => p.SetInt("first50", 1), dataDirectory: folder);
        f.Click("play_panal", "Settings");
        f.Click("Setting_Panel", "Controls Tab");
        f.Click("Keys", "Choose");
        Assert.True(f.Shown("Keys_Panel"));
        return f;
    }

    private static Button KeyButton(MenuFixture f, string row) => f.Button(row, "Key");

    private static string Shown(MenuFixture f, string row) => KeyButton(f, row).Object.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    private static string Message(MenuFixture f) => f.Find("Keys_Panel").GetComponentsInChildren<Text>().First(t => t.Object.Name == "Message").Content;

    [Fact]
    public void A_key_pressed_after_picking_a_row_is_bound_shown_and_kept_after_a_restart()
    {
        string folder = TestEngine.CreateTempFolder();
        try
        {
            // The first menu is disposed at the end of this block, before the second one opens on
            // the same folder.
            using (var f = OpenKeys(folder))
            {
                f.Click(KeyButton(f, "THROTTLE UP"));
                // The ellipsis marks a row that is waiting for its key.
                Assert.Equal("…", Shown(f, "THROTTLE UP"));
                // The key waited for does not move the menu: the arrow binds, the focus stays.
                string focused = f.FocusedName;
                f.Tap(Key.I);
                // By now the row has its key, so this second tap must neither bind again nor move
                // the focus.
                f.Tap(Key.I);
                Assert.Equal("I", Shown(f, "THROTTLE UP"));
                Assert.Equal("THROTTLE UP is now I.", Message(f));
                Assert.Equal(focused, f.FocusedName);
                // The preferences have to be on disk before the menu goes, as the next one starts
                // from the file.
                f.Prefs.SaveBeforeClosing();
            }
            using var again = OpenKeys(folder);
            Assert.Equal("I", Shown(again, "THROTTLE UP"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_row_picked_with_a_held_enter_waits_for_the_next_key_instead_of_taking_enter()
    {
        string folder = TestEngine.CreateTempFolder();
        try
        {
            // Declared inside the try, so the menu is disposed before the finally block deletes
            // its folder.
            using var f = OpenKeys(folder);
            // The first key only shows the highlight; then the highlight is moved to the row, as the arrows would.
            f.Tap(Key.Tab);
            f.Engine.Ui.Focus(KeyButton(f, "THROTTLE UP"));
            f.Input.Hold(Key.Enter);
            // Enter stays down over several frames, so a row that took any held key would bind
            // Enter here.
            f.Advance(0.2f);
            f.Input.Release(Key.Enter);
            f.Advance(0.1f);
            Assert.Equal("Press the new key (Esc keeps the old one).", Message(f));
            Assert.Equal("…", Shown(f, "THROTTLE UP"));
            f.Tap(Key.I);
            f.Advance(0.1f);
            Assert.Equal("I", Shown(f, "THROTTLE UP"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Escape_keeps_the_old_key_a_clash_says_why_and_reset_puts_the_defaults_back()
    {
        string folder = TestEngine.CreateTempFolder();
        try
        {
            using var f = OpenKeys(folder);
            f.Click(KeyButton(f, "NOSE DOWN"));
            f.Tap(Key.Back);
            f.Advance(0.1f);
            // The panel lists the tilt scheme here: NOSE DOWN sits on UP, a key that belongs to
            // THROTTLE UP in the joystick scheme.
            Assert.Equal("UP", Shown(f, "NOSE DOWN"));
            Assert.Equal("Nothing changed.", Message(f));
            // Escape ends the waiting and goes no further; the panel stays open.
            Assert.True(f.Shown("Keys_Panel"));

            f.Click(KeyButton(f, "NOSE DOWN"));
            f.Tap(Key.A);
            f.Advance(0.1f);
            Assert.Equal("UP", Shown(f, "NOSE DOWN"));
            Assert.Contains("A is already RUDDER LEFT", Message(f));

            f.Click(KeyButton(f, "NOSE DOWN"));
            // J is free, so it gives Reset a change to undo.
            f.Tap(Key.J);
            f.Advance(0.1f);
            f.Click("Keys_Panel", "Reset");
            Assert.Equal("UP", Shown(f, "NOSE DOWN"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
