/*
 * Drives the showcase interface through simulated pointer and key input, then reads the result
 * from the components, the engine's audio level and the button colours. Most tests start from
 * Showcase, which fixes the screen at 1280 by 720 and lets the scene settle before anything is
 * clicked. The volume and layout tests build the engine themselves, because they must set the
 * master volume or the screen size before the scene loads. Click and Press each spend two ticks,
 * one down and one up.
 */
using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.ArtChecks;

public class ShowcaseUiTests
{
    [Theory]
    [InlineData("Night", StageLook.Night)]
    [InlineData("Rain", StageLook.Rain)]
    [InlineData("Day", StageLook.Day)]
    public void AClickOnALookButtonSwitchesTheLookAndHighlightsThatButton(string name, StageLook look)
    {
        // The Day case starts in the night scene: in the plain showcase the look is already Day,
        // so the click would prove nothing.
        using var t = Showcase(look == StageLook.Day ? "showcase-night" : "showcase");
        Click(t, Button(t, name));
        var switcher = t.Engine.FindComponent<StageLookSwitcher>()!;
        Assert.Equal(look, switcher.Current);
        AssertHighlighted(t, look);
    }

    [Fact]
    public void TheNumberKeysStillSwitchTheLookAndTheButtonsFollow()
    {
        using var t = Showcase("showcase");
        AssertHighlighted(t, StageLook.Day);
        Press(t, Key.Digit3);
        Assert.Equal(StageLook.Rain, t.Engine.FindComponent<StageLookSwitcher>()!.Current);
        AssertHighlighted(t, StageLook.Rain);
    }

    [Fact]
    public void TabAndEnterPressTheButtonsAndTheArrowsMoveTheFocusedSlider()
    {
        using var t = Showcase("showcase");
        var slider = t.Engine.Find("Volume slider")!.GetComponent<Slider>()!;
        var label = t.Engine.FindComponent<ShowcaseVolume>()!.label!;

        // The focus order matters here: the first Tab lands on the slider and the third on the
        // Night button. One Left press on the slider must reach both the audio level and the
        // label.
        Press(t, Key.Tab);
        Assert.Same(slider, t.Engine.Ui.Focused);
        Press(t, Key.Left);
        Assert.Equal(0.9f, t.Engine.Audio.MasterVolume, 3);
        Assert.Equal("Volume 90%", label.Content);

        Press(t, Key.Tab);
        Press(t, Key.Tab);
        Assert.Same(Button(t, "Night"), t.Engine.Ui.Focused);
        Press(t, Key.Enter);
        Assert.Equal(StageLook.Night, t.Engine.FindComponent<StageLookSwitcher>()!.Current);
    }

    [Fact]
    public void BoomSetsTheBlastOffAgainAtOnce()
    {
        using var t = Showcase("showcase");
        var blast = t.Engine.FindComponent<ShowcaseExplosionLoop>()!.Effect!;
        // The blast has to be older than 0.5 s first, or a restart could not be told from a blast
        // that had only just begun. The click itself takes two ticks of 0.02 s, so a restarted
        // blast is still well under the 0.1 s limit.
        t.Advance(1.2f);
        Assert.True(blast.Age > 0.5f, $"the looping blast should be under way, age {blast.Age}");
        Click(t, Button(t, "Boom"));
        Assert.True(blast.Age < 0.1f, $"the blast did not start again, age {blast.Age}");
    }

    [Theory]
    [InlineData(1f, 0.8f, "Volume 80%")]
    [InlineData(0.35f, 0f, "Volume 0%")]
    [InlineData(0.2f, 0.555f, "Volume 56%")]
    [InlineData(0.4f, 1f, "Volume 100%")]
    public void TheVolumeSliderStartsAtTheMasterVolumeAndWritesItBack(float before, float chosen, string caption)
    {
        using var t = new TestEngine(GameScenes.CreateRoster());
        // Set before the load, so the test can tell a slider that adopts the current volume from
        // one that overwrites it with its own starting value.
        t.Engine.Audio.MasterVolume = before;
        t.Engine.Scenes.Load("showcase");
        t.Engine.Tick(0f);
        var volume = t.Engine.FindComponent<ShowcaseVolume>()!;
        Assert.Equal(before, volume.slider!.Value);
        Assert.Equal(before, t.Engine.Audio.MasterVolume);
        Assert.Equal($"Volume {MathF.Round(before * 100):0}%", volume.label!.Content);

        // No tick follows the assignment, so the volume and the caption must change within the
        // setter call. For 0.555 the caption rounds 55.5 up to 56%.
        volume.slider.Value = chosen;
        Assert.Equal(chosen, t.Engine.Audio.MasterVolume, 4);
        Assert.Equal(caption, volume.label.Content);
    }

    [Fact]
    public void TheLoadingBarFillsThenEmpties()
    {
        using var t = Showcase("showcase");
        var bar = t.Engine.FindComponent<ShowcaseLoadingBar>()!;
        // With a period of 4 s, the 200 ticks of 0.02 s cover one whole cycle. The bar should be
        // full about halfway, near sample 100, and almost empty at the last one.
        bar.period = 4f;
        var seen = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            t.Engine.Tick(0.02f);
            seen.Add(bar.fill!.FillAmount);
        }
        int top = seen.FindIndex(a => a > 0.98f);
        Assert.InRange(top, 90, 110);
        // Pairs each sample up to the top with the one after it; equal neighbours pass, a drop
        // does not.
        Assert.True(seen[..top].Zip(seen[1..(top + 1)]).All(p => p.Second >= p.First), "the bar does not fill steadily");
        Assert.True(seen[^1] < 0.05f, $"the bar did not empty again: {seen[^1]}");
    }

    [Fact]
    public void TheBarKeepsMovingWhileTimeIsStopped()
    {
        using var t = Showcase("showcase");
        var bar = t.Engine.FindComponent<ShowcaseLoadingBar>()!;
        // A time scale of zero stops scaled time, so the bar can only move if it runs on unscaled
        // time.
        t.Engine.Time.TimeScale = 0f;
        float before = bar.Amount;
        t.Advance(0.5f);
        Assert.NotEqual(before, bar.Amount);
    }

    /// <summary>
    /// Values below zero and NaN give 0, and values above one give 100. The 0.125 case pins down
    /// the rounding of halves: 12.5 must become 13, where rounding to even would give 12.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.004f, 0)]
    [InlineData(0.006f, 1)]
    [InlineData(0.125f, 13)]
    [InlineData(0.994f, 99)]
    [InlineData(7f, 100)]
    public void PercentTextsRoundAndClampTheFraction(float fraction, int percent)
    {
        Assert.Equal(percent, PercentTexts.PercentOf(fraction));
        var texts = new PercentTexts("Loading ");
        Assert.Equal($"Loading {percent}%", texts[percent]);
        // Asking twice must return the same string instance, so showing an unchanged percentage
        // creates no new text.
        Assert.Same(texts[percent], texts[percent]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void TheInterfaceKeepsToTheTopAndBottomEdgesAndInsideTheScreen(int width, int height)
    {
        using var t = new TestEngine(GameScenes.CreateRoster());
        t.Input.State.ScreenWidth = width;
        t.Input.State.ScreenHeight = height;
        t.Engine.Scenes.Load("showcase");
        t.Engine.Tick(0f);
        var canvas = t.Engine.Find("Showcase UI")!.GetComponent<Canvas>()!;
        var screen = canvas.Rect;
        var misplaced = new List<string>();
        foreach (var rect in t.Engine.FindComponents<RectTransform>())
        {
            // Leaves out other canvases and the canvas's own object, whose rectangle is the screen
            // the others are measured against.
            if (rect.Canvas != canvas || rect.Object == canvas.Object) continue;
            var r = rect.CanvasRect;
            // Half a unit of slack on each side absorbs rounding in the layout.
            bool inside = r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.Width + 0.5f && r.Y + r.Height <= screen.Height + 0.5f;
            // The middle of the screen, where the aircraft stand, stays clear.
            bool atAnEdge = r.Y + r.Height <= 0.16f * screen.Height || r.Y >= 0.8f * screen.Height;
            // Gathers the offenders instead of stopping at the first, so a failure lists them all
            // with their rectangles.
            if (!inside || !atAnEdge) misplaced.Add($"{rect.Object.Name} at {r}");
        }
        Assert.Empty(misplaced);
    }

    private static TestEngine Showcase(string scene)
    {
        var t = TestEngine.WithGameScene(scene);
        // The size is set after loading but before the Advance, so the layout has ticks to follow
        // it before a test reads a button's position. The caller disposes the returned engine.
        t.Input.State.ScreenWidth = 1280;
        t.Input.State.ScreenHeight = 720;
        t.Advance(0.04f);
        return t;
    }

    private static Button Button(TestEngine t, string name) => t.Engine.Find(name + " button")!.GetComponent<Button>()!;

    /// <summary>
    /// Ticks once so the buttons can follow the look, then expects the primary colour on the
    /// matching button and the secondary on the other two. The cast ties the order of the names to
    /// the enum: Day, Night and Rain must stay 0, 1 and 2.
    /// </summary>
    private static void AssertHighlighted(TestEngine t, StageLook look)
    {
        t.Engine.Tick(0.02f);
        string[] names = ["Day", "Night", "Rain"];
        for (int i = 0; i < names.Length; i++)
            Assert.Equal(i == (int)look ? UiTheme.Primary : UiTheme.Secondary, Button(t, names[i]).GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// Aims at the middle of the button's screen rectangle. Down and up fall in separate ticks, so
    /// the interface sees a press and then a release at the same point.
    /// </summary>
    private static void Click(TestEngine t, Button button)
    {
        var r = button.RectTransform.ScreenRect;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        t.Input.SetPointer(centre, primaryDown: true);
        t.Engine.Tick(0.02f);
        t.Input.SetPointer(centre, primaryDown: false);
        t.Engine.Tick(0.02f);
    }

    private static void Press(TestEngine t, Key key)
    {
        t.Input.Hold(key);
        t.Engine.Tick(0.02f);
        t.Input.Release(key);
        t.Engine.Tick(0.02f);
    }
}
