/*
 * Plays a level's double-coins and skip offers from the button call through to the saved result.
 * Level prepares stored progress and a fault profile, starts the scene and then the ads; each test
 * ends the level, takes an offer and lets PlayTheVideoIfOneIsUp watch whatever appears. Saved then
 * reads the outcome from disk, so a payment held only in memory does not count.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.Level;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Storage;
using static SkyHop.Game.Tests.Ads.AdNetworkFixture;

namespace SkyHop.Game.Tests.Ads;

/// <summary>
/// The rewarded offers of a level, against the real manager and network on every fault profile: a watched video pays
/// once, a missing one pays nothing, and the level can always go on.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class FaultProfileTests
{
    /// <summary>
    /// The flag tells whether the offer should pay. Slow, out-of-order and duplicated callbacks
    /// still pay, but only once.
    /// </summary>
    public static TheoryData<AdFaultProfile, bool> Profiles => new()
    {
        { AdFaultProfile.AlwaysFill, true },
        { AdFaultProfile.NoFill, false },
        { AdFaultProfile.FailToLoad, false },
        { AdFaultProfile.FailToShow, false },
        { AdFaultProfile.Slow, true },
        { AdFaultProfile.OutOfOrder, true },
        { AdFaultProfile.DuplicateCallbacks, true },
    };

    private static FlyingScene Level(AdFaultProfile profile, int level = 3)
    {
        var f = new FlyingScene();
        // Progress and profile are stored before Start, so the level begins with them.
        f.Prefs.SetInt("rate", 1);
        f.Prefs.SetInt("level", level);
        f.Prefs.SetInt("totalScore", 1000);
        Quick(f.Engine, profile);
        f.Start();
        StartAds(f.Engine);
        return f;
    }

    /// <summary>What the store file holds once the frame's changes were written.</summary>
    private static int Saved(FlyingScene f, string key)
    {
        f.Engine.Tick(0f);
        using var log = new Platform.Core.Log(null, toConsole: false);
        // A second store on the same path reads the file itself instead of the live values in
        // f.Prefs.
        return new PreferenceStore(Path.Combine(f.Test.DataDirectory, "prefs.json"), log).GetInt(key);
    }

    private static void PlayTheVideoIfOneIsUp(FlyingScene f)
    {
        Settle(f.Engine);
        // Profiles that cannot fill, load or show leave nothing presenting, and the wait below
        // then still runs.
        if (f.Engine.AdNetwork!.IsPresenting) WatchAndClose(f.Test);
        // Duplicated or late reports get every chance to pay twice.
        f.Test.Advance(0.5f, 0.05f);
        Settle(f.Engine);
    }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void Double_coins_pay_the_level_coins_again_exactly_once_per_watched_video(AdFaultProfile profile, bool pays)
    {
        using var f = Level(profile);
        // The level brings 1000 to 1200. One watched video makes it 1400; a duplicated payment
        // would make it 1600, and a missing video leaves 1200.
        f.M.scorAdd();
        f.M.scorAdd();
        f.M.levelcomplete();
        int afterLevel = f.Prefs.GetInt("totalScore");
        Assert.Equal(1000 + 200, afterLevel);

        f.M.watchvideodoublecash();
        PlayTheVideoIfOneIsUp(f);

        Assert.Equal(pays ? afterLevel + 200 : afterLevel, Saved(f, "totalScore"));
        Assert.Equal(pays, f.M.doubleRewardUI2!.ActiveSelf);
        // This panel belongs to a video that fails on showing; with NoFill and FailToLoad it has
        // to stay hidden.
        Assert.Equal(profile == AdFaultProfile.FailToShow, f.M.doubleRewardUI3!.ActiveSelf);
        Assert.False(f.Engine.AdNetwork!.IsPresenting);
        Assert.False(f.Engine.Input.IsCaptured);

        // Nothing is left waiting: the player moves on to the next level, past the interstitial if one comes up.
        f.M.next_level_Day();
        Settle(f.Engine);
        if (f.Engine.AdNetwork!.IsPresenting) WatchAndClose(f.Test, seconds: 0.3f);
        Assert.NotNull(f.AdvanceUntilReloaded(10f));
        Assert.Equal(4, Saved(f, "level"));
        // Read again after the reload, so that a reward paid late, during the change of level, is
        // caught too.
        Assert.Equal(pays ? afterLevel + 200 : afterLevel, Saved(f, "totalScore"));
    }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void The_skip_offer_moves_to_the_next_level_only_after_a_watched_video(AdFaultProfile profile, bool pays)
    {
        using var f = Level(profile, level: 5);
        f.M.levelFailedPanel();
        f.Test.Advance(1f);
        Assert.True(f.M.LevelFailed!.ActiveSelf);

        f.M.watchvideonextlevel();
        PlayTheVideoIfOneIsUp(f);

        Assert.Equal(pays ? 6 : 5, Saved(f, "level"));
        // Skipping moves the level from 5 to 6 but leaves the coins alone, whether or not the
        // video was watched.
        Assert.Equal(1000, Saved(f, "totalScore"));
        Assert.Equal(pays, f.M.levelSkipUI2!.ActiveSelf);
        Assert.False(f.Engine.Input.IsCaptured);
    }

    [Fact]
    public void Closing_the_video_early_pays_nothing_and_leaves_the_offer_to_try_again()
    {
        using var f = Level(AdFaultProfile.AlwaysFill);
        f.Engine.AdNetworkSettings.RewardedVideoSeconds = 4f;
        f.M.levelcomplete();
        int paid = f.Prefs.GetInt("totalScore");

        f.M.watchvideodoublecash();
        Settle(f.Engine);
        // Closing at 2.2 of 4 seconds comes before the reward is earned.
        WatchAndClose(f.Test, seconds: 2.2f);

        Assert.Equal(paid, Saved(f, "totalScore"));
        Assert.True(f.M.doubleRewardUI1!.ActiveSelf);
        // An early close is not a failure to show, so the first panel stays up and this one stays
        // hidden.
        Assert.False(f.M.doubleRewardUI3!.ActiveSelf);
    }
}
