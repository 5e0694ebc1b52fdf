/*
 * Checks how the saved frame-rate cap is read from the preferences, and how a settings button
 * steps through the caps on offer. Each case gets an engine of its own, so a cap saved in one does
 * not reach the next. The first class calls the setting's reading, validity and label methods
 * directly; the second presses the button component and compares both the saved number and the
 * caption after each press.
 */
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Platform.UI;
using SkyHop.TestKit;

namespace SkyHop.Game.Tests.Settings;

public class FrameRateSettingTests
{
    [Theory]
    [InlineData(null, 60)]
    [InlineData(0, 0)]
    [InlineData(144, 144)]
    [InlineData(30, 30)]
    [InlineData(-5, 60)]
    [InlineData(5, 60)]
    [InlineData(100000, 60)]
    public void The_saved_cap_holds_when_it_makes_sense_and_sixty_otherwise(int? saved, int cap)
    {
        using var t = new TestEngine(new SkyHop.Platform.Core.SceneRoster());
        // A null case leaves the key unwritten, so it covers a player who never chose a cap. 0 is
        // kept as "Uncapped", while 5 is refused although it is positive.
        if (saved is int s) t.Engine.Prefs.SetInt(FrameRateSetting.Key, s);
        Assert.Equal(cap, FrameRateSetting.Read(t.Engine.Prefs));
    }

    [Fact]
    public void A_float_saved_under_the_key_is_not_a_cap()
    {
        using var t = new TestEngine(new SkyHop.Platform.Core.SceneRoster());
        // 144 would be accepted as an int, so only the type it was saved with can make the read
        // fall back.
        t.Engine.Prefs.SetFloat(FrameRateSetting.Key, 144f);
        Assert.Equal(FrameRateSetting.Default, FrameRateSetting.Read(t.Engine.Prefs));
    }

    [Fact]
    public void Every_choice_a_panel_offers_is_a_cap_the_window_accepts_and_has_a_label()
    {
        Assert.All(FrameRateSetting.Choices, c => Assert.True(FrameRateSetting.IsValid(c)));
        Assert.Equal(["30 FPS", "60 FPS", "120 FPS", "144 FPS", "Uncapped"], FrameRateSetting.Choices.Select(FrameRateSetting.Label));
    }
}

public class FrameRateChoiceTests
{
    [Theory]
    [InlineData(null, new[] { 120, 144, 0, 30, 60 })]
    [InlineData(0, new[] { 30, 60, 120, 144, 0 })]
    [InlineData(75, new[] { 30, 60, 120, 144, 0 })] // a cap the panel does not offer starts the round again
    [InlineData(-3, new[] { 120, 144, 0, 30, 60 })] // nonsense reads as the default
    public void Each_press_saves_the_next_cap_and_shows_it(int? saved, int[] presses)
    {
        Text label = null!;
        FrameRateChoice choice = null!;
        using var t = SkyHop.TestKit.TestEngine.WithScene(e =>
        {
            // Saved before the component is created, so that its first caption already comes from
            // this value.
            if (saved is int s) e.Prefs.SetInt(FrameRateSetting.Key, s);
            label = SkyHop.Platform.UI.UiBuilder.Label(e.CreateObject("Canvas").AddComponent<SkyHop.Platform.UI.Canvas>().Object, "Caption", "");
            choice = e.CreateObject("Choose").AddComponent<FrameRateChoice>(c => c.label = label);
        });
        // The label was built empty, so a match here means the component wrote its caption before
        // any press.
        Assert.Equal(FrameRateSetting.Label(FrameRateSetting.Read(t.Engine.Prefs)), label.Content);
        // Five presses make a full round: from the default 60 come 120, 144 and 0, then the list
        // wraps to 30 and 60.
        foreach (int cap in presses)
        {
            choice.Next();
            Assert.Equal(cap, t.Engine.Prefs.GetInt(FrameRateSetting.Key));
            Assert.Equal(FrameRateSetting.Label(cap), label.Content);
        }
    }
}
