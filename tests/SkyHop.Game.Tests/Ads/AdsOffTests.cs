/*
 * Covers the manager with ads switched off in the engine's settings. Ordinary ad requests then
 * create no network and no ad objects, while a rewarded request opens an AdsOffRewardPrompt that
 * freezes game time and captures input until a key answers it. Taking the offer raises the reward
 * event, and declining raises nothing.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.Ads;

[Collection(ClassWideAdState.Name)]
public class AdsOffTests
{
    public AdsOffTests() => ClassWideState.Reset();

    private static TestEngine AdsOff()
    {
        // The switch is set before the test first asks for the manager, so the manager starts with
        // ads already off.
        var t = TestEngine.WithScene(_ => { });
        t.Engine.AdNetworkSettings.AdsOff = true;
        return t;
    }

    [Fact]
    public void With_ads_off_no_network_and_no_ad_object_ever_exists()
    {
        using var t = AdsOff();
        var ads = AdsManager.Instance(t.Engine);
        ads.InitializeAds();
        ads.ShowBanner();
        ads.ShowBannerRectangle();
        ads.ShowAdmobInterstitial();
        t.Advance(10f);
        // A pause and resume is included because a return to the game is another way for an ad to
        // be asked for.
        t.Engine.SetApplicationPaused(true);
        t.Engine.SetApplicationPaused(false);

        Assert.Null(t.Engine.AdNetwork);
        Assert.True(ads.AdsOff);
        Assert.Null(ads.bannerView1);
        Assert.Null(ads.rectBannerView);
        Assert.Null(ads.interstitial);
        Assert.Null(ads.appOpenAd);
        Assert.DoesNotContain(t.Engine.Objects, o => o.Name == "AdNetworkOverlay");
    }

    /// <summary>
    /// Enter takes the offer and pays once; Back declines and pays nothing. Both must close the
    /// prompt and release input and time.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, 1)]
    [InlineData(Key.Back, 0)]
    public void A_rewarded_offer_asks_first_and_pays_once_when_taken(Key answer, int paid)
    {
        using var t = AdsOff();
        var ads = AdsManager.Instance(t.Engine);
        int skips = 0;
        RewardedAdAction skip = () => skips++;
        AdsManager.onRewardedLevelSkip += skip;

        ads.ShowAdmobRewarded(1);
        // The second request comes while the first is unanswered. Single below then demands one
        // prompt, and one answer must pay 1 and not 2.
        ads.ShowAdmobRewarded(1);
        t.Engine.Tick(0.02f);
        var prompt = t.Engine.Objects.Single(o => o.Name == AdsOffRewardPrompt.ObjectName).GetComponent<AdsOffRewardPrompt>()!;
        Assert.True(prompt.IsAsking);
        Assert.True(t.Engine.Input.IsCaptured);
        Assert.Equal(0, skips);
        double frozenAt = t.Engine.Time.Time;
        t.Advance(1f);
        Assert.Equal(frozenAt, t.Engine.Time.Time);

        t.Input.Tap(answer);
        t.Engine.Tick(0.02f);
        t.Engine.Tick(0.02f);

        Assert.Equal(paid, skips);
        Assert.False(prompt.IsAsking);
        Assert.False(t.Engine.Input.IsCaptured);
        // The key that answered the prompt must not still read as pressed once input is released,
        // or the game behind would react to it too.
        Assert.False(t.Engine.Input.GetKeyDown(answer));
        Assert.True(t.Engine.Time.Time > frozenAt);
        AdsManager.onRewardedLevelSkip -= skip;
    }
}
