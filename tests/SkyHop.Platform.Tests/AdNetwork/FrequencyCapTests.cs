/*
 * Checks how much play must pass before an interstitial may follow another full-screen ad.
 * ShowAndClose takes one ad from loading to closing and tells whether it came up, and Play lets
 * time pass between two of them. The cap acts when an ad is shown, not when it is loaded: a
 * held-back interstitial loads without error and then reports a failure to show.
 */
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.AdNetwork;

public class FrequencyCapTests
{
    /// <summary>Loads an ad of <paramref name="format"/>, shows it and, when it came up, closes it; true when it came up.</summary>
    private static bool ShowAndClose(NetworkFixture f, AdFormat format)
    {
        // Loaded asserts that no error came back, so this step must succeed even for an ad the cap
        // will refuse.
        FullScreenAd ad = format switch
        {
            AdFormat.Interstitial => f.Loaded<InterstitialAd>((sdk, cb) => InterstitialAd.Load(sdk, AdNetworkTestUnits.Interstitial, AdRequest.Default, cb)),
            AdFormat.Rewarded => f.Loaded<RewardedAd>((sdk, cb) => RewardedAd.Load(sdk, AdNetworkTestUnits.Rewarded, AdRequest.Default, cb)),
            _ => f.Loaded<AppOpenAd>((sdk, cb) => AppOpenAd.Load(sdk, AdNetworkTestUnits.AppOpen, ScreenOrientation.Landscape, AdRequest.Default, cb)),
        };
        bool failed = false;
        // Subscribed before Show so that a refusal cannot be missed.
        ad.OnAdFullScreenContentFailed += _ => failed = true;
        switch (ad)
        {
            case InterstitialAd i: i.Show(); break;
            case RewardedAd r: r.Show(_ => { }); break;
            case AppOpenAd a: a.Show(); break;
        }
        // Read straight after Show, with no frame between: whether the ad comes up is settled
        // within that call.
        bool up = f.Sdk.IsPresenting;
        if (up)
        {
            // 1.2 s outlasts the fixture's 1 s video and its 0.2 s close delays, so Enter can
            // close an ad of any of the three formats.
            f.Run(1.2f);
            f.Frame(key: Key.Enter);
        }
        // Waits for callbacks still on the network's thread, so that the failure flag is final
        // before it is compared.
        f.Idle();
        Assert.False(f.Sdk.IsPresenting);
        Assert.Equal(!up, failed);
        return up;
    }

    /// <summary>Plays <paramref name="seconds"/> in frames of half a second.</summary>
    private static void Play(NetworkFixture f, float seconds)
    {
        // Halves add up exactly in a float, so 55 s gives 110 frames without drift, and 0 s gives
        // none.
        for (float t = 0; t < seconds - 1e-3f; t += 0.5f) f.Frame(0.5f);
    }

    /// <summary>
    /// Each pair of rows brackets a limit: 170 s is too early after an interstitial and 180 s is
    /// enough; after a video or app-open ad it is 55 s against 60 s.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, 170f, AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Interstitial, 180f, AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, 55f, AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Rewarded, 60f, AdFormat.Interstitial, true)]
    [InlineData(AdFormat.AppOpen, 55f, AdFormat.Interstitial, false)]
    [InlineData(AdFormat.AppOpen, 60f, AdFormat.Interstitial, true)]
    // Only interstitials are capped: a video the player asked for, or an app-open ad, still comes.
    [InlineData(AdFormat.Interstitial, 0f, AdFormat.Rewarded, true)]
    [InlineData(AdFormat.Rewarded, 0f, AdFormat.Rewarded, true)]
    [InlineData(AdFormat.Interstitial, 0f, AdFormat.AppOpen, true)]
    public void After_one_full_screen_ad_the_next_shows_only_when_the_cap_allows(AdFormat first, float played, AdFormat next, bool shows)
    {
        using var f = new NetworkFixture();
        Assert.True(ShowAndClose(f, first));
        Play(f, played);

        Assert.Equal(shows, ShowAndClose(f, next));
        // Ties the refusal to the cap, since an ad that failed for another reason would leave this
        // message out.
        Assert.Equal(!shows, f.Engine.Log.Contains("Ad network: The frequency cap holds interstitials back"));
    }

    [Fact]
    public void Time_paused_or_under_an_ad_is_not_play_and_does_not_wear_the_cap_down()
    {
        using var f = new NetworkFixture();
        Assert.True(ShowAndClose(f, AdFormat.Interstitial));
        f.Engine.SetApplicationPaused(true);
        // Frames still advance the clock and tick the engine while paused. 600 s is well over the
        // 180 s limit, so counting them would let the interstitial through below.
        Play(f, 600f);
        f.Engine.SetApplicationPaused(false);
        double before = f.Sdk.Settings.FrequencyCap.PlaySeconds;
        // A long video: its minute on screen counts for nothing either.
        f.Engine.AdNetworkSettings.RewardedVideoSeconds = 60f;
        var video = f.Loaded<RewardedAd>((sdk, cb) => RewardedAd.Load(sdk, AdNetworkTestUnits.Rewarded, AdRequest.Default, cb));
        video.Show(_ => { });
        // One second more than the video's 60, so that Enter can close it.
        Play(f, 61f);
        f.Frame(key: Key.Enter);
        f.Idle();

        // The small allowance leaves room for the 0.05 s frame that closes the video.
        Assert.InRange(f.Sdk.Settings.FrequencyCap.PlaySeconds - before, 0, 0.1);
        // Held back by the interstitial's three minutes, not by the video's one.
        Play(f, 100f);
        // 100 s of play is past the video's 60 s but short of the interstitial's 180 s. The
        // refused try must not restart the count, because another 80 s is enough.
        Assert.False(ShowAndClose(f, AdFormat.Interstitial));
        Play(f, 80f);
        Assert.True(ShowAndClose(f, AdFormat.Interstitial));
    }

    [Fact]
    public void A_publisher_who_turns_the_cap_off_gets_every_interstitial_asked_for()
    {
        using var f = new NetworkFixture();
        f.Sdk.Settings.FrequencyCap.Enabled = false;

        // No play passes between these three, so either limit would stop the later two if the cap
        // were on.
        Assert.True(ShowAndClose(f, AdFormat.Rewarded));
        Assert.True(ShowAndClose(f, AdFormat.Interstitial));
        Assert.True(ShowAndClose(f, AdFormat.Interstitial));
        Assert.Equal("Frequency cap: off", f.Sdk.Settings.FrequencyCap.Describe());
    }

    [Fact]
    public void The_cap_says_what_it_holds_back_and_for_how_long()
    {
        using var f = new NetworkFixture();
        var cap = f.Sdk.Settings.FrequencyCap;
        Assert.EndsWith("(next: now)", cap.Describe());
        Assert.True(ShowAndClose(f, AdFormat.Interstitial));
        Play(f, 60f);

        // 3:00 less the 60 s played leaves 2:00.
        Assert.Equal("Frequency cap: 1 interstitial per 3:00 of play, none for 1:00 after a video or app-open ad (next: in 2:00)", cap.Describe());
    }
}
