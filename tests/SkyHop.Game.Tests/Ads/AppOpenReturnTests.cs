/*
 * Checks when a resume of the application brings up the app-open ad. Started leaves an ad loaded
 * and ready, so whether it shows depends on the return alone. Each test then pauses, resumes with
 * a number of minimised seconds, lets the network settle and looks at IsPresenting and the log.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using static SkyHop.Game.Tests.Ads.AdNetworkFixture;

namespace SkyHop.Game.Tests.Ads;

/// <summary>The app-open ad greets a player who comes back to a window left minimised, not every return of focus.</summary>
[Collection(ClassWideAdState.Name)]
public class AppOpenReturnTests
{
    public AppOpenReturnTests() => ClassWideState.Reset();

    /// <summary>
    /// The availability check guards the rows that expect no ad: without it they would also pass
    /// when nothing had loaded.
    /// </summary>
    private static (TestEngine T, AdsManager Ads) Started()
    {
        var t = TestEngine.WithScene(_ => { });
        Quick(t.Engine);
        var ads = StartAds(t.Engine);
        Assert.True(ads.IsOpenAppAdAvailable);
        return (t, ads);
    }

    /// <summary>
    /// The limit is 30 seconds and is inclusive: 29.9 shows nothing and 30.0 shows the ad.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]   // focus went to another window, or F11 switched fullscreen
    [InlineData(5.0, false)]   // minimised and straight back
    [InlineData(29.9, false)]
    [InlineData(30.0, true)]
    [InlineData(3600.0, true)]
    public void A_return_brings_the_ad_only_after_the_window_was_minimised_for_a_while(double minimised, bool shows)
    {
        var (t, _) = Started();
        // A deconstructed variable cannot be declared with using, so a second name holds the
        // engine for disposal.
        using var _t = t;

        t.Engine.SetApplicationPaused(true);
        t.Engine.SetApplicationPaused(false, minimised);
        Settle(t.Engine);

        Assert.Equal(shows, t.Engine.AdNetwork!.IsPresenting);
        Assert.Equal(shows ? 1 : 0, t.Engine.Log.Count("Showing app open ad."));
    }

    [Fact]
    public void The_resume_when_the_app_open_ad_closes_does_not_bring_the_next_one()
    {
        var (t, ads) = Started();
        using var _t = t;
        t.Engine.SetApplicationPaused(true);
        // 120 seconds is well past the limit, so the first ad does show.
        t.Engine.SetApplicationPaused(false, 120);
        Settle(t.Engine);
        var first = ads.appOpenAd;
        Assert.True(t.Engine.AdNetwork!.IsPresenting);

        // The ad stays up for 0.3 seconds before Enter closes it; the settling and the further
        // second give the replacement time to load and a wrong second showing time to happen.
        t.Advance(0.3f, 0.05f);
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0.05f);
        Settle(t.Engine);
        t.Advance(1f, 0.05f);
        Settle(t.Engine);

        // A new ad is loaded and available, so its absence from the screen is not for want of one.
        // MinimisedSeconds must be back at 0, since a leftover 120 would make a later resume look
        // like a long absence.
        Assert.NotSame(first, ads.appOpenAd);
        Assert.True(ads.IsOpenAppAdAvailable);
        Assert.False(t.Engine.AdNetwork.IsPresenting);
        Assert.Equal(1, t.Engine.Log.Count("Showing app open ad."));
        Assert.Equal(0, t.Engine.Application.MinimisedSeconds);
    }
}
