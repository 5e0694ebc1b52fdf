/*
 * Tests the first menu screen: the coin balance, gifts and rewarded videos, the dialogs, the web
 * links, quitting and unusual saves. Each menu test starts a MenuFixture with a prepared save,
 * acts through button clicks or by calling the component, and reads prefs and visible panels.
 * Rewards do not arrive by themselves: the test triggers them on the AdsManager, which the menu
 * answers by paying coins or showing a message. Most saves contain "first50", since without that
 * key the menu pays 50 coins and opens the welcome dialog.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.Services;

namespace SkyHop.Game.Tests.FrontEnd;

[Collection(ClassWideAdState.Name)]
public sealed class MainMenuTests
{
    [Fact]
    public void The_welcome_gift_is_paid_and_told_once_per_save()
    {
        // No "first50" here, so the gift is paid on start: 120 + 50 = 170.
        using var f = new MenuFixture(p => p.SetInt("totalScore", 120));
        Assert.Equal(170, f.Prefs.GetInt("totalScore"));
        Assert.True(f.Prefs.HasKey("first50"));
        Assert.True(f.Shown("Welcome gift"));
        Assert.Equal("170", f.Find("ScoreText").GetComponent<Platform.UI.Text>()!.Content);
        f.Click("Welcome gift", "Ok");
        Assert.False(f.Shown("Welcome gift"));

        // Loads the menu again on the same save. The key written the first time now prevents a
        // second payment.
        f.Load();
        Assert.Equal(170, f.Prefs.GetInt("totalScore"));
        Assert.False(f.Shown("Welcome gift"));
    }

    [Fact]
    public void The_balance_on_screen_follows_the_saved_coins_within_a_frame()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        var label = f.Find("ScoreText").GetComponent<Platform.UI.Text>()!;
        Assert.Equal("0", label.Content);
        f.Prefs.SetInt("totalScore", 1234567);
        f.Advance(MenuFixture.Frame);
        Assert.Equal("1234567", label.Content);
    }

    [Fact]
    public void A_free_coins_reward_pays_fifty_each_time_and_only_while_the_menu_is_up()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Click("play_panal", "FreeCoins");
        f.Click("watchvideo_panel", "Watch");
        Assert.Contains("ShowAdmobRewarded(0)", AdsManager.Instance(f.Engine).Calls);
        // Watching alone pays nothing; the coins come when the manager reports the reward.
        AdsManager.Instance(f.Engine).GiveRewards();
        Assert.Equal(50, f.Prefs.GetInt("totalScore"));
        Assert.True(f.Shown("rewardVideoSuccessUI"));
        f.Click("rewardVideoSuccessUI", "Ok");
        Assert.False(f.Shown("rewardVideoSuccessUI"));
        Assert.False(f.Shown("watchvideo_panel"));
        // A second reward in the same session shows that 50 is added once per video, giving 100
        // and not 150.
        f.Menu.rewardedvideo();
        AdsManager.Instance(f.Engine).GiveRewards();
        Assert.Equal(100, f.Prefs.GetInt("totalScore"));

        var menu = f.Menu;
        // With the menu object inactive the same request and reward leave the balance at 100, so a
        // reward must not reach a hidden menu.
        menu.Object.SetActive(false);
        menu.rewardedvideo();
        AdsManager.Instance(f.Engine).GiveRewards();
        Assert.Equal(100, f.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void Gifts_stop_at_the_largest_balance_instead_of_wrapping_into_debt()
    {
        // 2147483627 + 50 would exceed int.MaxValue by 30 and wrap to a negative number. The
        // welcome gift hits the cap during start, and the reward below adds to a balance already
        // at the cap.
        using var f = new MenuFixture(p => p.SetInt("totalScore", int.MaxValue - 20));
        Assert.Equal(int.MaxValue, f.Prefs.GetInt("totalScore"));
        f.Menu.AdsManager_onRewardedFreeCoins();
        Assert.Equal(int.MaxValue, f.Prefs.GetInt("totalScore"));
    }

    [Fact]
    public void A_video_that_fails_to_open_says_so_and_hides_the_success_message()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        // Brings up the success message first, so that the check below shows it being hidden
        // rather than never shown.
        f.Menu.AdsManager_onRewardedFreeCoins();
        AdsManager.Instance(f.Engine).RewardedAdFailedToOpen("no fill");
        Assert.True(f.Shown("rewardVideoFailUI"));
        Assert.False(f.Shown("rewardVideoSuccessUI"));
    }

    [Fact]
    public void The_menu_runs_at_time_scale_one_and_hides_the_banners()
    {
        // Not started yet, so that the time scale can be set to 0 before the menu loads, as a
        // paused game would leave it.
        using var f = new MenuFixture(p => p.SetInt("first50", 1), start: false);
        f.Engine.Time.TimeScale = 0f;
        f.Load();
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        var ads = AdsManager.Instance(f.Engine);
        Assert.False(ads.BannerUp);
        Assert.False(ads.RectangleUp);
    }

    /// <summary>
    /// Only 1 is acted on and then reset to 0; the 2 is ignored and stays in the save.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(2, false, 2)]
    public void BackFromGame_one_opens_the_stage_choice_and_is_reset(int stored, bool stageShown, int after)
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetInt("BackFromGame", stored); });
        Assert.Equal(stageShown, f.Shown("LevelPanal"));
        Assert.Equal(!stageShown, f.Shown("play_panal"));
        Assert.Equal(after, f.Prefs.GetInt("BackFromGame"));
    }

    /// <summary>Each dialog of the first screen opens from its button and closes from its own.</summary>
    [Theory]
    [InlineData("Settings", "Setting_Panel", "Close")]
    [InlineData("Rate", "rateus_panel", "Later")]
    [InlineData("More", "moregames_panel", "Close")]
    [InlineData("FreeCoins", "watchvideo_panel", "Close")]
    [InlineData("Privacy", "privacy_Panel", "Close")]
    [InlineData("Exit", "ExitPanel", "Stay")]
    public void Every_dialog_opens_over_the_first_screen_and_closes_again(string opener, string dialog, string closer)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Click("play_panal", opener);
        Assert.True(f.Shown(dialog));
        Assert.True(f.Shown("play_panal"));
        f.Click(dialog, closer);
        Assert.False(f.Shown(dialog));
        Assert.True(f.Shown("play_panal"));
        // Matters for the Exit row: choosing to stay must not ask the application to quit.
        Assert.False(f.Engine.Application.QuitRequested);
    }

    [Theory]
    [InlineData("rateus_panel", "RateNow", "https://play.google.com/store/apps/details?id=com.qorn.skyhop")]
    [InlineData("moregames_panel", "Open", "https://play.google.com/store/apps/developer?id=Quillmark")]
    [InlineData("privacy_Panel", "Read", "https://quillmark.games/skyhop/privacy")]
    public void The_outbound_buttons_open_the_game_s_own_pages(string dialog, string button, string url)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Find(dialog).SetActive(true);
        f.Click(dialog, button);
        // The fixture records the addresses instead of opening a browser. Comparing the whole list
        // also proves that one click opens one page.
        Assert.Equal([url], f.Links.Opened);
        // Every host used has to be in GameLinks.Hosts as well, because SystemBrowserUrlOpener is
        // given that list.
        Assert.All(f.Links.Opened, u => Assert.Contains(new Uri(u).Host, SkyHop.Game.Level.GameLinks.Hosts));
    }

    [Fact]
    public void The_links_are_settings_and_the_developer_number_page_has_its_own_path()
    {
        // The trailing slash of the host must not be doubled in the address, and the space in the
        // number has to be escaped as %20.
        var links = new OutboundLinks { storeHost = "https://store.example/", developerNumber = "42 7" };
        Assert.Equal("https://store.example/store/apps/dev?id=42%207", links.DeveloperByNumber);
        Assert.Equal("https://store.example/store/apps/details?id=com.qorn.skyhop", links.AppPage);
    }

    [Fact]
    public void A_link_that_cannot_open_writes_one_log_line_and_the_menu_goes_on()
    {
        // Uses the real opener with the game's host list instead of the recording one, because the
        // refusal and its log line come from there.
        using var f = new MenuFixture(p => p.SetInt("first50", 1),
            createUrlOpener: log => new SystemBrowserUrlOpener(log, SkyHop.Game.Level.GameLinks.Hosts));
        // Two ways to fail: a host that is not in the list and an empty address. Each click has to
        // add exactly one line, so the count goes from 1 to 2.
        f.Menu.links.storeHost = "https://elsewhere.example";
        f.Menu.links.privacyPolicy = "";
        f.Find("rateus_panel").SetActive(true);
        f.Click("rateus_panel", "RateNow");
        Assert.Equal(1, f.LogLinesWith("Web page not opened"));
        f.Find("privacy_Panel").SetActive(true);
        f.Click("privacy_Panel", "Read");
        Assert.Equal(2, f.LogLinesWith("Web page not opened"));
        f.Click("privacy_Panel", "Close");
        f.Click("rateus_panel", "Later");
        Assert.True(f.Shown("play_panal"));
        Assert.False(f.Shown("privacy_Panel"));
    }

    [Fact]
    public void Quitting_from_the_exit_dialog_saves_and_closes()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Tap(Key.Back);
        Assert.True(f.Shown("ExitPanel"));
        // A second Back neither closes the dialog nor quits; leaving takes a click on Quit.
        f.Tap(Key.Back);
        Assert.True(f.Shown("ExitPanel"));
        Assert.False(f.Engine.Application.QuitRequested);
        // Leaves a change unsaved, so that the last check proves that quitting writes the prefs.
        f.Prefs.SetInt("totalScore", 77);
        f.Click("ExitPanel", "Quit");
        Assert.True(f.Engine.Application.QuitRequested);
        Assert.False(f.Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void A_save_with_strange_values_opens_a_working_menu_and_keeps_every_value()
    {
        var strange = new Dictionary<string, int>
        {
            ["totalScore"] = -250, ["un_lock"] = 99, ["un_lock_Night"] = 0, ["un_lock_Rain"] = -7, ["truckSelected"] = 7,
            ["level"] = 11, ["levelNext"] = 9, ["control_select"] = 5, ["first50"] = 3, ["loop"] = 42,
        };
        using var f = new MenuFixture(p =>
        {
            foreach (var (key, value) in strange) p.SetInt(key, value);
            p.SetFloat("CurVol", float.NaN);
            p.SetFloat("CurVol1", 40f);
        });
        Assert.Equal("-250", f.Find("ScoreText").GetComponent<Platform.UI.Text>()!.Content);
        Assert.True(f.Shown("play_panal"));
        f.Click("play_panal", "Play");
        // With "un_lock_Night" at 0 the lock on level 2 is shown, yet level 1 still opens the
        // garage.
        f.Click("LevelPanal", "Night");
        Assert.True(f.Shown("Night_load_2"));
        f.Click("NightPanal", "Level 1");
        Assert.True(f.GarageShown);
        // The first Back leaves the garage for the night panel, the second returns to the choice
        // of modes.
        f.Tap(Key.Back);
        f.Tap(Key.Back);
        f.Click("LevelPanal", "Day");
        // "un_lock" = 99 counts as everything open, so neither the last lock nor the hint is
        // shown.
        Assert.False(f.Shown("load_10"));
        Assert.False(f.Shown("L1"));

        // "level" is the one exception because level 1 was clicked above. The rest keep their odd
        // values, even "truckSelected" = 7 and "loop" = 42 after a visit to the garage.
        foreach (var (key, value) in strange)
            Assert.Equal(key == "level" ? 1 : value, f.Prefs.GetInt(key));
        // Volumes are the values that do get repaired: 40 becomes 1, and NaN has to become a real
        // number, since InRange fails on NaN.
        Assert.InRange(f.Prefs.GetFloat("CurVol"), 0f, 1f);
        Assert.Equal(1f, f.Prefs.GetFloat("CurVol1"));
        Assert.DoesNotContain(f.Engine.Log.Recent, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
