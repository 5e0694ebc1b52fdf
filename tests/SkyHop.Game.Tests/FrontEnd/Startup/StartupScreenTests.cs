/*
 * Plays through the start-up scene as StartupScene.Build makes it, from the privacy notice to the
 * main menu. Each test starts a fresh engine through LoadingScenes, answers the notice by pointer,
 * by key or by a direct button press, and then checks the saved privacy value, which objects are
 * visible and how the bar goes on. The helpers look objects up by name, including inactive ones,
 * because the notice and the bar take turns being hidden.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.FrontEnd.Startup;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Startup;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Services;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd.Startup;

/// <summary>The real start-up scene: the notice on a fresh save, the bar that waits for it, the load into the menu.</summary>
[Collection(SkyHop.Game.Tests.TestSupport.ClassWideAdState.Name)]
public class StartupScreenTests
{
    private static TestEngine Startup(Action<TestEngine>? beforeStart = null) => LoadingScenes.Start(StartupScene.Build, beforeStart);

    private static loadingbar Bar(TestEngine t) => t.Engine.FindComponent<loadingbar>()!;

    private static bool NoticeShown(TestEngine t) => t.Engine.FindIncludingInactive("Privacy Notice")!.ActiveInHierarchy;

    [Fact]
    public void A_fresh_save_shows_the_notice_and_the_bar_waits_until_accept_is_clicked()
    {
        using var t = Startup();
        Assert.Equal(0, t.Engine.Prefs.GetInt("privacy"));
        // GetInt also gives 0 for a missing key, so only this check shows that the start-up wrote
        // the value.
        Assert.True(t.Engine.Prefs.HasKey("privacy"));
        Assert.True(NoticeShown(t));
        Assert.False(t.Engine.FindIncludingInactive("Loading")!.ActiveInHierarchy);
        Assert.False(t.Engine.FindIncludingInactive("Game Title")!.ActiveInHierarchy);

        t.Advance(10f);
        Assert.Equal(StartupScene.StartingFill, Bar(t).loading!.FillAmount);
        Assert.Equal(SceneNames.Startup, t.Active());

        ClickAt(t, t.Engine.FindIncludingInactive("Accept")!.GetComponent<RectTransform>()!);
        Assert.Equal(1, t.Engine.Prefs.GetInt("privacy"));
        Assert.False(NoticeShown(t));
        Assert.True(t.Engine.FindIncludingInactive("Loading")!.ActiveInHierarchy);

        var seconds = t.AdvanceUntil(() => t.Active() == SceneNames.MainMenu, 10f);
        Assert.NotNull(seconds);
        // The bar starts at StartingFill and not at 0, so it needs about three seconds where an
        // empty one takes about five.
        Assert.InRange(seconds!.Value, 2.9f, 3.2f);
        Assert.Contains("HideAllAds", AdsManager.Instance(t.Engine).Calls);
    }

    [Fact]
    public void Enter_accepts_the_focused_notice_and_a_later_start_skips_it()
    {
        using var t = Startup();
        // No pointer is used, so this passes only if the key reaches the accept button by itself.
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0.02f);
        Assert.Equal(1, t.Engine.Prefs.GetInt("privacy"));

        // This is a second engine whose saved value is set by hand; nothing is carried over from
        // the first.
        using var later = Startup(e => e.Engine.Prefs.SetInt("privacy", 1));
        Assert.False(NoticeShown(later));
        later.Engine.Tick(0.1f);
        Assert.True(Bar(later).loading!.FillAmount > StartupScene.StartingFill);
    }

    [Fact]
    public void Read_more_opens_the_privacy_page_and_counts_as_accepting()
    {
        using var t = Startup();
        t.Engine.FindIncludingInactive("Read More")!.GetComponent<Button>()!.Press();

        var opened = Assert.IsType<RecordingUrlOpener>(t.Engine.Urls).Opened;
        Assert.Equal([StoreLinks.PrivacyPolicy], opened);
        Assert.Equal(1, t.Engine.Prefs.GetInt("privacy"));
        Assert.False(NoticeShown(t));
        // The page's host must also be listed in GameLinks.Hosts, so a change of the address has
        // to keep the two in step.
        Assert.Contains(new Uri(StoreLinks.PrivacyPolicy).Host, GameLinks.Hosts);
    }

    /// <summary>
    /// Press and release fall in separate frames, so that the toolkit sees the button go down and
    /// come up over the same point.
    /// </summary>
    private static void ClickAt(TestEngine t, RectTransform rect)
    {
        var centre = rect.ScreenRect.Center;
        t.Input.SetPointer(centre, primaryDown: true);
        t.Engine.Tick(0.02f);
        t.Input.SetPointer(centre, primaryDown: false);
        t.Engine.Tick(0.02f);
    }
}
