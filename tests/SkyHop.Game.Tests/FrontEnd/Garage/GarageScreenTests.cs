/*
 * Builds the showroom and the garage panel as a one-scene game, plays them with scripted input and
 * checks the outcome. Each test opens a Screen, which writes the save into the preferences, loads
 * the scene and runs its first frames. A key, click or pad press then takes effect through engine
 * ticks, and the test reads back the aircraft on the pad, the focused widget, the notice and the
 * saved keys. The save counts aircraft from one in "truckSelected", while Shown and "loop" count
 * from zero, so index 1 goes with a saved 2.
 */
using SkyHop.Game.FrontEnd.Garage;
using System.Numerics;
using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd.Garage;

/// <summary>The built showroom and garage panel, used as a player would: keys alone, the mouse alone, the layout.</summary>
public class GarageScreenTests
{
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// The order matters: the save is written before the scene loads, so the components built
        /// by the scene start from it. Two ticks, one of zero length and one of a normal frame, run
        /// before a test looks at anything.
        /// </summary>
        public Screen(bool open, (string Key, int Value)[] save)
        {
            // The callback runs when the scene loads, not here, so Showroom and Garage stay null
            // until the constructor has got past Load.
            T = new TestEngine(new SceneRoster().Add(new SceneDefinition("Menu", e =>
            {
                Showroom = ShowroomBuilder.Build(e);
                var canvas = UiBuilder.Canvas(e, "Menu").Object;
                Garage = GarageBuilder.Build(e, canvas, Showroom);
                Garage.Panel.SetActive(open);
            })));
            foreach (var (key, value) in save) T.Engine.Prefs.SetInt(key, value);
            T.Engine.Scenes.Load(0);
            T.Engine.Tick(0f);
            T.Engine.Tick(0.02f);
        }

        public TestEngine T { get; }
        public ShowroomRefs Showroom { get; private set; } = null!;
        public GarageRefs Garage { get; private set; } = null!;
        public Engine Engine => T.Engine;

        /// <summary>
        /// Zero-based index of the first aircraft active in the scene, or -1 when none is.
        /// </summary>
        public int Shown => Array.FindIndex(Showroom.Aircraft, a => a.ActiveInHierarchy);

        /// <summary>
        /// Searches inactive objects too, so it also works with the panel closed; Single throws
        /// unless exactly one exists.
        /// </summary>
        public carselection Selection => Engine.FindComponents<carselection>(includeInactive: true).Single();

        /// <summary>The garage's button named <paramref name="name"/>, shown or not.</summary>
        public Button Button(string name) => Garage.Panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

        /// <summary>
        /// The first tick takes in the tap, the second lets focus and panels settle before the test
        /// asserts.
        /// </summary>
        public void Key(Key key)
        {
            T.Input.Tap(key);
            T.Engine.Tick(0.02f);
            T.Engine.Tick(0.02f);
        }

        /// <summary>
        /// A press needs the pointer down in one frame and up in a later one. The centre is read
        /// once, so both happen at the same spot even if the widget moves in between.
        /// </summary>
        public void Click(UiComponent widget)
        {
            var centre = widget.RectTransform.ScreenRect.Center;
            T.Input.SetPointer(centre, primaryDown: true);
            T.Engine.Tick(0.02f);
            T.Input.SetPointer(centre, primaryDown: false);
            T.Engine.Tick(0.02f);
            T.Engine.Tick(0.02f);
        }

        /// <summary>
        /// Gives an empty string while the notice is hidden, so comparing with "" checks that it is
        /// closed.
        /// </summary>
        public string Notice => Garage.CoinsNotice.ActiveInHierarchy ? Garage.CoinsNotice.GetComponentsInChildren<Text>().First(x => x.Name == "Message").Content : "";

        public void Dispose() => T.Dispose();
    }

    private static Screen Open(params (string, int)[] save) => new(open: true, save);

    [Fact]
    public void With_the_keys_alone_a_player_browses_buys_and_is_told_what_is_missing()
    {
        using var s = Open(("totalScore", 600));
        Assert.Same(s.Garage.ContinueButton, s.Engine.Ui.Focused);

        s.Key(Key.Right);
        Assert.Equal(1, s.Shown);
        Assert.Same(s.Button("Buy 2"), s.Engine.Ui.Focused);

        // Buying takes 500 from the 600 coins and leaves 100; the bought aircraft is also
        // selected, and focus goes to Continue.
        s.Key(Key.Enter);
        Assert.Equal(100, s.Engine.Prefs.GetInt("totalScore"));
        Assert.Equal(2, s.Engine.Prefs.GetInt("truckSelected"));
        Assert.Same(s.Garage.ContinueButton, s.Engine.Ui.Focused);

        s.Key(Key.Right);
        Assert.Equal(2, s.Shown);
        s.Key(Key.Enter);
        // With 100 coins left and 900 missing, this aircraft costs 1000. The refused purchase must
        // leave the balance alone.
        Assert.Contains("You need 900 more coins for the Blue Comet.", s.Notice);
        Assert.Same(s.Garage.FreeCoinsButton, s.Engine.Ui.Focused);
        Assert.Equal(100, s.Engine.Prefs.GetInt("totalScore"));

        // Arrow keys belong to the dialog while it is up.
        s.Key(Key.Left);
        Assert.Equal(2, s.Shown);
        s.Key(Key.Enter);
        Assert.False(s.Garage.CoinsNotice.ActiveInHierarchy);

        // Two steps from index 2 back to 0. Reaching an owned aircraft selects it without a
        // further press, so "truckSelected" ends at 1.
        s.Key(Key.Left);
        s.Key(Key.Left);
        Assert.Equal(0, s.Shown);
        Assert.Equal(1, s.Engine.Prefs.GetInt("truckSelected"));
        Assert.Same(s.Garage.ContinueButton, s.Engine.Ui.Focused);
    }

    [Fact]
    public void With_the_mouse_alone_a_short_balance_opens_the_notice_and_ok_closes_it()
    {
        // One coin below the price of 500, the smallest shortfall there can be.
        using var s = Open(("totalScore", 499));
        s.Click(s.Button("Next"));
        Assert.Equal(1, s.Shown);
        Assert.True(s.Button("Buy 2").Object.ActiveInHierarchy);

        s.Click(s.Button("Buy 2"));
        Assert.Contains("You need 1 more coins for the White Swift.", s.Notice);
        Assert.Equal(0, s.Engine.Prefs.GetInt("buy"));

        s.Click(s.Engine.FindIncludingInactive("Ok")!.GetComponent<Button>()!);
        Assert.Equal("", s.Notice);
        s.Click(s.Button("Previous"));
        Assert.Equal(0, s.Shown);
        // The first aircraft has nothing before it, so its Previous button is hidden.
        Assert.False(s.Button("Previous").Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_purchase_is_cheered_for_a_moment_and_an_aircraft_owned_before_is_not()
    {
        // The second aircraft is already owned, so browsing past it must not raise the toast; 1500
        // coins cover the third.
        using var s = Open(("totalScore", 1500), ("buy", 1));
        var toast = s.Engine.FindIncludingInactive("Purchase Toast")!;
        s.Key(Key.Right);
        s.Key(Key.Right);
        Assert.False(toast.ActiveInHierarchy);

        s.Key(Key.Enter);
        Assert.True(toast.ActiveInHierarchy);
        Assert.Equal("BLUE COMET IS YOURS!", toast.GetComponentInChildren<Text>()!.Content);
        // Three seconds outlast the toast, which has to go away without input.
        s.T.Advance(3f);
        Assert.False(toast.ActiveInHierarchy);
    }

    [Fact]
    public void The_d_pad_browses_and_a_buys()
    {
        using var s = Open(("totalScore", 500));
        s.T.Input.SetGamepad(true);
        // Held for one frame and released in the next, so it counts as a single press.
        s.T.Input.SetPadButton(GamepadButton.DpadRight, true);
        s.T.Engine.Tick(0.02f);
        s.T.Input.SetPadButton(GamepadButton.DpadRight, false);
        s.T.Engine.Tick(0.02f);
        Assert.Equal(1, s.Shown);
        Assert.Same(s.Button("Buy 2"), s.Engine.Ui.Focused);

        s.T.Input.SetPadButton(GamepadButton.South, true);
        s.T.Engine.Tick(0.02f);
        s.T.Input.SetPadButton(GamepadButton.South, false);
        s.T.Engine.Tick(0.02f);
        Assert.Equal(1, s.Engine.Prefs.GetInt("buy"));
        // The balance equals the price exactly: 500 coins are enough and leave 0.
        Assert.Equal(0, s.Engine.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void A_negative_balance_is_told_the_whole_shortfall()
    {
        using var s = Open(("totalScore", int.MinValue));
        // Selects and presses through direct calls with no ticks between, so the notice must be up
        // as soon as Press returns.
        s.Selection.selectCar2();
        s.Button("Buy 2").Press();
        // The shortfall is 500 + 2147483648 = 2147484148, which is more than an int holds. The
        // long literal keeps the sum here from overflowing, and the game's own message has to do
        // the same.
        Assert.Contains($"You need {500L - int.MinValue} more coins", s.Notice);
        Assert.Equal(int.MinValue, s.Engine.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void The_pad_shows_the_saved_aircraft_behind_the_menu_before_the_garage_opens()
    {
        using var s = new Screen(open: false, [("truckSelected", 2), ("buy", 1), ("plane1", 1)]);
        Assert.False(s.Garage.Panel.ActiveSelf);
        // The pad follows the save even though the panel has never been active.
        Assert.Equal(1, s.Shown);

        // Opening the panel on the flown aircraft shows the Selected mark in place of Owned.
        s.Garage.Panel.SetActive(true);
        s.T.Engine.Tick(0.02f);
        Assert.True(s.Engine.FindIncludingInactive("Selected")!.ActiveInHierarchy);
        Assert.False(s.Engine.FindIncludingInactive("Owned")!.ActiveInHierarchy);
        Assert.True(s.Selection.bus[1].ActiveInHierarchy);
    }

    /// <summary>
    /// Indexes are zero-based. In the first two rows the player stops one past the last owned
    /// aircraft and is put back; in the third the aircraft is owned and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(1, 1, 1)]
    public void Leaving_the_garage_on_an_aircraft_not_owned_puts_the_flown_one_back_on_the_pad(int ownedUpTo, int browsedTo, int padAfter)
    {
        using var s = Open(("buy", ownedUpTo >= 1 ? 1 : 0), ("truckSelected", ownedUpTo + 1));
        // Starts from the aircraft already shown, so the row 1, 1, 1 presses no key at all.
        for (int k = s.Shown; k < browsedTo; k++) s.Key(Key.Right);
        Assert.Equal(browsedTo, s.Shown);

        s.Garage.Panel.SetActive(false);
        s.T.Engine.Tick(0.02f);
        Assert.Equal(padAfter, s.Shown);
        // The same aircraft is saved twice, one-based in "truckSelected" and zero-based in "loop",
        // and the two must agree.
        Assert.Equal(padAfter + 1, s.Engine.Prefs.GetInt("truckSelected"));
        Assert.Equal(padAfter, s.Engine.Prefs.GetInt("loop"));
    }

    [Fact]
    public void The_showroom_camera_starts_at_eye_height_looking_at_the_pad()
    {
        using var s = new Screen(open: false, []);
        var camera = s.Showroom.Camera.Transform;
        var toTarget = s.Showroom.Target.Transform.Position - camera.Position;
        Assert.InRange(Angles.Between(camera.Forward, toTarget), 0f, 0.5f);
        // The starting distance has to lie within the limits of the orbit controls.
        Assert.InRange(toTarget.Length(), s.Showroom.Controls.minDistance, s.Showroom.Controls.maxDistance);
        Assert.Single(s.Showroom.Aircraft, a => a.ActiveInHierarchy);
        Assert.True(camera.Position.Y > ShowroomLayout.DeckHeight + 2f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_garage_control_lies_on_screen_and_none_covers_another(int width, int height)
    {
        using var s = Open(("totalScore", 0));
        // The size is changed after the scene is built, so a tick must pass before the rectangles
        // are read for the new layout.
        s.T.Input.State.ScreenWidth = width;
        s.T.Input.State.ScreenHeight = height;
        s.T.Engine.Tick(0.02f);
        UiComponent[] parts =
        [
            s.Garage.BackButton, s.Garage.ContinueButton, s.Button("Next"),
            s.Engine.FindIncludingInactive("Info Card")!.GetComponent<Image>()!,
            s.Engine.FindIncludingInactive("Heading")!.GetComponent<Image>()!,
            s.Engine.FindIncludingInactive("Hint")!.GetComponent<Image>()!,
        ];
        var screen = new UiRect(0, 0, width, height);
        foreach (var p in parts) Assert.True(Inside(screen, p.RectTransform.ScreenRect), $"{p.Name} is off the screen at {width}x{height}");
        // Starting b after a checks each pair once and no part against itself: 15 pairs for the
        // six parts.
        for (int a = 0; a < parts.Length; a++)
            for (int b = a + 1; b < parts.Length; b++)
                Assert.False(Overlap(parts[a].RectTransform.ScreenRect, parts[b].RectTransform.ScreenRect), $"{parts[a].Name} covers {parts[b].Name}");
    }

    /// <summary>
    /// Allows half a pixel for rounding: on a 1280 wide screen a right edge at 1280.4 passes and
    /// one at 1280.6 fails.
    /// </summary>
    private static bool Inside(UiRect outer, UiRect r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.X + r.Width <= outer.X + outer.Width + 0.5f && r.Y + r.Height <= outer.Y + outer.Height + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
