/*
 * Checks the flying HUD as its builders leave it: which objects the lookups find, what shows at
 * the start, and where elements land at several window sizes. Each test makes its own HudScene and
 * disposes it. The layout tests first switch on elements that may be hidden, then measure
 * rectangles: IsUnder picks the elements to look at, Ink narrows a label to its letters, and
 * Overlaps compares them with each other or with the rectangle from ShowBottomBanner.
 */
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because HudScene
/// resets ad and level state that is held class-wide.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlyingHudBuildTests
{
    [Fact]
    public void The_contact_rules_and_the_level_manager_find_the_throttle_and_timer_by_name_and_tag()
    {
        using var s = new HudScene();
        var throttle = s.Engine.Find("Throttle");
        Assert.NotNull(throttle);
        Assert.Same(s.Throttle, throttle.GetComponent<Scrollbar>());

        var timerObject = s.Engine.FindWithTag("Timer");
        // The tag and the name must lead to the same object, and the manager's field to the Timer
        // on it. Assert.Same compares references, so a second timer with equal values would fail.
        Assert.Same(s.Test.Get("Timer"), timerObject);
        var timer = timerObject!.GetComponent<SkyHop.Game.Level.Timer>();
        Assert.Same(s.Manager.gameTime, timer);
        Assert.Same(s.Test.Get("Time Left").GetComponent<Text>(), timer!.gameTimerText);
    }

    [Fact]
    public void The_scene_opens_flying_with_every_panel_hidden_and_both_offers_offered()
    {
        using var s = new HudScene();
        var r = s.Manager;
        Assert.True(r.Play_panal!.ActiveInHierarchy);
        // ActiveSelf reads a panel's own switch, so one left on under a hidden parent still fails;
        // the name passed as message tells which.
        Assert.All(new[] { r.pausemenu_panal!, r.LevelComplete!, r.LevelFailed!, r.TimeUp!, r.rateus!, r.control_panel!,
            r.LoadingImage!, r.Mainmenulaoding!, s.Test.Get("Gear Down"), s.Test.Get("tilttt") }, p => Assert.False(p.ActiveSelf, p.Name));
        // Speed and height are read all the way round, not only on the final approach.
        Assert.True(s.Test.Get("Speed").ActiveSelf);
        Assert.True(r.doubleRewardUI1!.ActiveSelf);
        Assert.False(r.doubleRewardUI2!.ActiveSelf || r.doubleRewardUI3!.ActiveSelf);
        Assert.True(r.levelSkipUI1!.ActiveSelf);
        Assert.False(r.levelSkipUI2!.ActiveSelf || r.levelSkipUI3!.ActiveSelf);
        Assert.True(r.gear_indicates!.ActiveSelf);
    }

    [Fact]
    public void Level_labels_the_manager_leaves_alone_show_the_saved_level_and_the_next()
    {
        using var s = new HudScene(level: 6);
        Assert.Equal("6", s.Manager.Timercurrentleveltext!.Content);
        Assert.Equal("7", s.Manager.Timercurrentlevelplustext!.Content);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void Every_element_of_every_panel_lies_inside_the_screen(int width, int height)
    {
        using var s = new HudScene(width: width, height: height);
        // Panels that start hidden are switched on before measuring, so the loop below judges each
        // of them in its shown state.
        foreach (var o in s.Engine.Objects.Where(o => IsUnder(o, s.Root))) o.SetActive(true);

        var outside = new List<string>();
        foreach (var rect in s.Engine.FindComponents<RectTransform>())
        {
            var canvas = rect.Canvas;
            // The search covers the whole engine, so rectangles without a canvas or outside the
            // HUD's root are passed over.
            if (canvas is null || !IsUnder(rect.Object, s.Root)) continue;
            var screen = canvas.Rect;
            var r = rect.CanvasRect;
            // Half a canvas unit absorbs rounding: on a canvas starting at 0, a left edge at -0.4
            // passes and one at -0.6 is reported.
            const float slack = 0.5f;
            if (r.X < screen.X - slack || r.Y < screen.Y - slack || r.X + r.Width > screen.Width + slack || r.Y + r.Height > screen.Height + slack)
                outside.Add($"{Path(rect.Object)} at {r}");
        }
        Assert.Empty(outside);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_flying_labels_clear_the_bottom_banner_and_each_other(int width, int height)
    {
        using var s = new HudScene(width: width, height: height);
        var banner = ShowBottomBanner(s);
        // Everything a flight can show at once: the key help, the view caption, the gear prompt and the throttle.
        foreach (var name in new[] { "View Caption", "gear_indicates" }) s.Engine.FindIncludingInactive(name)!.SetActive(true);

        var texts = s.Engine.FindComponents<Text>()
            // The map's marks stand where the course puts them, not where the layout does.
            .Where(t => IsUnder(t.Object, s.Manager.Play_panal!) && !IsUnder(t.Object, s.Test.Get("Map")) && t.Object.ActiveInHierarchy)
            .Select(t => (Path(t.Object), Ink(t)))
            .ToList();
        var clashes = new List<string>();
        foreach (var (path, r) in texts)
        {
            if (Overlaps(r, banner)) clashes.Add($"{path} at {r} under the banner at {banner}");
            // Ordinal order lets a pair through in one direction only, so a clash is listed once
            // and a label, which compares as 0 with itself, is not held against itself.
            foreach (var (other, o) in texts)
                if (string.CompareOrdinal(path, other) < 0 && Overlaps(r, o)) clashes.Add($"{path} at {r} over {other} at {o}");
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    /// <summary>
    /// The key help sits on a dark plate that holds its whole line, however the line changes with the control scheme,
    /// and keeps clear of the banner under it and the gear prompt over it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_key_help_reads_on_a_plate_of_its_own_that_fits_its_line(int width, int height)
    {
        using var s = new HudScene(width: width, height: height);
        var banner = ShowBottomBanner(s);
        var gear = s.Engine.FindIncludingInactive("gear_indicates")!;
        gear.SetActive(true);
        var prompt = gear.GetComponent<RectTransform>()!.ScreenRect;
        var keys = s.Engine.Find("Keys")!.GetComponent<Text>()!;
        var plate = s.Engine.Find("Keys Plate")!.GetComponent<Image>()!;
        // The padding constant is in canvas units but the rectangles below are in screen pixels,
        // so the scale factor converts it: 10 units at a factor of 1.5 would be 15 pixels.
        float padding = ControlsHint.PlatePadding * keys.RectTransform.Canvas!.ScaleFactor;
        Assert.True(plate.Color.A > 0.8f, "the plate is dark enough to read over white stripes");

        // Returning to tilt at the end proves that the plate follows the line in both directions,
        // not just on the first change.
        foreach (bool joystick in new[] { false, true, false })
        {
            s.Manager.joystick!.SetActive(joystick);
            // The HUD needs a frame to change the line and refit the plate; measured earlier, both
            // could still belong to the previous scheme.
            s.Engine.Tick(1f / 60f);
            var ink = Ink(keys);
            var r = plate.RectTransform.ScreenRect;
            string at = $"{(joystick ? "joystick" : "tilt")}: plate {r}, letters {ink}";
            Assert.True(r.X <= ink.X && r.X + r.Width >= ink.X + ink.Width && r.Y <= ink.Y && r.Y + r.Height >= ink.Y + ink.Height, at);
            Assert.Equal(ink.Width + 2f * padding, r.Width, 1);
            Assert.False(Overlaps(r, banner), $"{at}, banner {banner}");
            Assert.False(Overlaps(r, prompt), $"{at}, gear prompt {prompt}");
        }
    }

    /// <summary>Shows the real banner where the game's start-up puts it in flight, at the bottom, and gives its screen rectangle.</summary>
    private static UiRect ShowBottomBanner(HudScene s)
    {
        Ads.AdNetworkFixture.Quick(s.Engine);
        // The position is set before the first ShowBanner call, which is what leads to the view
        // being made.
        Game.Ads.AdsManager.Instance(s.Engine).BannerPosition = Game.Ads.BannerPos.Bottom;
        var ads = Ads.AdNetworkFixture.StartAds(s.Engine);
        // The first call makes the view a second later, the next one shows it.
        ads.ShowBanner();
        Ads.AdNetworkFixture.Advance(s.Engine, 1.2f);
        ads.ShowBanner();
        Ads.AdNetworkFixture.Advance(s.Engine, 0.2f);
        // Given in screen pixels, as Ink's result is, so the two compare directly whatever the
        // scale of their canvases.
        return s.Engine.Find("Banner")!.GetComponent<RectTransform>()!.ScreenRect;
    }

    // The screen area a label's letters cover: its line's width, placed by its alignment, inside its rectangle.
    private static UiRect Ink(Text t)
    {
        var box = t.RectTransform.ScreenRect;
        var lines = t.GetLines(out _);
        float scale = t.RectTransform.Canvas!.ScaleFactor;
        float wide = 0f;
        foreach (var line in lines) wide = MathF.Max(wide, line.Width * scale);
        // The widest line counts, but no more than the box, so a line measured wider than its
        // rectangle is cut to it.
        wide = MathF.Min(wide, box.Width);
        // With a box at X 100, 200 wide, and letters 80 wide, the left edge is 100 when
        // left-aligned, 220 when right-aligned and 160 when centred.
        float x = t.Alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.UpperLeft or TextAnchor.LowerLeft => box.X,
            TextAnchor.MiddleRight or TextAnchor.UpperRight or TextAnchor.LowerRight => box.X + box.Width - wide,
            _ => box.X + (box.Width - wide) * 0.5f,
        };
        return new UiRect(x, box.Y, wide, box.Height);
    }

    /// <summary>
    /// Edges that only touch do not overlap, as the comparisons are strict: 0 to 10 is clear of 10
    /// to 20. A label without letters has zero ink width and so clashes with nothing.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        a.Width > 0 && b.Width > 0 && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool IsUnder(Platform.Core.SceneObject o, Platform.Core.SceneObject root)
    {
        // The walk starts at the object itself, so the root counts as being under itself.
        for (var p = o; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string Path(Platform.Core.SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
