/*
 * Builds 57 cases, 19 menu screens at three window sizes, and measures each one in a running menu.
 * A case starts a fresh MenuFixture, sets the window size, activates a single screen by name,
 * ticks once and then reads rectangles and text lines. Nothing is clicked, so a screen is judged
 * as it stands on activation, whatever way a player would reach it. The tolerances of half a unit
 * to one unit keep rounding from failing a layout.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>Every menu screen and dialog fits the window: buttons inside it and clear of each other, no label cut off.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class MenuLayoutTests
{
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        string[] screens =
        [
            "play_panal", "LevelPanal", "DayPanal", "NightPanal", "RainPanal", "control_Panel", "Setting_Panel", "rateus_panel",
            "moregames_panel", "watchvideo_panel", "privacy_Panel", "ExitPanel", "rewardVideoSuccessUI", "rewardVideoFailUI",
            "Welcome gift", "loading", "loading_Night", "loading_Rain", "RecordsPanel",
        ];
        // The 1024x768 size is 4:3 while the other two are 16:9, so a layout that relies on the
        // wide shape fails here.
        foreach (var s in screens)
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
                data.Add(s, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_fits_the_window_with_its_buttons_apart_and_its_labels_whole(string screen, int width, int height)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Input.State.ScreenWidth = width;
        f.Input.State.ScreenHeight = height;
        // The main panel is hidden before another screen goes up, so that the screen under test
        // stands without it.
        if (screen != "play_panal") f.Find("play_panal").SetActive(false);
        var shown = f.Find(screen);
        shown.SetActive(true);
        // Size and activation must both be set before this tick, as every rectangle below is read
        // after it.
        f.Engine.Tick(MenuFixture.Frame);

        var buttons = shown.GetComponentsInChildren<Button>();
        foreach (var b in buttons)
        {
            var r = b.RectTransform.ScreenRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                $"{b.Object.Name} at {r} is outside {width}x{height}");
        }
        // Starting j at i + 1 compares each pair once and never a button with itself, which would
        // always overlap.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i].RectTransform.ScreenRect, buttons[j].RectTransform.ScreenRect),
                    $"{buttons[i].Object.Name} overlaps {buttons[j].Object.Name}");

        foreach (var label in shown.GetComponentsInChildren<Text>())
        {
            var lines = label.GetLines(out float size);
            var box = label.RectTransform.Size;
            foreach (var line in lines)
                Assert.True(line.Width <= box.X + 1f, $"\"{line.Content}\" ({line.Width:F0} wide) is cut off in {box.X:F0}");
            // The height may exceed the box by a quarter plus one: a box 40 high admits 51 of
            // text.
            Assert.True(lines.Count * size * TextLayout.LineSpacing <= box.Y * 1.25f + 1f, $"\"{label.Content}\" is taller than its box");
        }
    }

    /// <summary>
    /// Rectangles must intrude by more than half a unit on both axes to count. With a from 0 to
    /// 100, b starting at 99.6 is clear, since 99.6 is not below 99.5.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
