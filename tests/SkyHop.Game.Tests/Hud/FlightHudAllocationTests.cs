using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// The flying HUD's live parts — the ring marker and its distance, the flight-path marker, speed and height, the ring
/// count, the warnings — change every frame of a flight and build no garbage doing it, laid out as the window draws them.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlightHudAllocationTests
{
    private const int MeasuredFrames = 120;
    private const int MeasuredWindows = 4;

    [Theory]
    [InlineData(1f)]
    [InlineData(20f)]
    public void Steady_flight_with_the_guidance_up_allocates_nothing_per_frame(float after)
    {
        using var run = new DaySceneRun(level: 10, autopilot: true);
        for (int i = 0; i < (int)(after * 60f); i++) run.FrameAsWindowDrawsIt();

        Assert.Equal(0, FewestBytesInAWindow(run));
    }

    [Fact]
    public void Steady_flight_with_the_banner_up_allocates_nothing_per_frame()
    {
        using var run = new DaySceneRun(level: 10, autopilot: true);
        Ads.AdNetworkFixture.Quick(run.Engine);
        var ads = Game.Ads.AdsManager.Instance(run.Engine);
        ads.BannerPosition = Game.Ads.BannerPos.Bottom;
        Ads.AdNetworkFixture.StartAds(run.Engine);
        // The first call makes the view a second later, the next one shows it.
        ads.ShowBanner();
        Ads.AdNetworkFixture.Advance(run.Engine, 1.2f);
        ads.ShowBanner();
        Ads.AdNetworkFixture.Advance(run.Engine, 0.2f);
        Assert.True(ads.bannerView1!.IsOnScreen);
        for (int i = 0; i < 60; i++) run.FrameAsWindowDrawsIt();

        Assert.Equal(0, FewestBytesInAWindow(run));
        Assert.True(ads.bannerView1.IsOnScreen);
    }

    // The quietest of a few windows of frames: a one-off (a coin, a ring) in one window is not a per-frame cost.
    private static long FewestBytesInAWindow(DaySceneRun run)
    {
        long fewest = long.MaxValue;
        for (int window = 0; window < MeasuredWindows && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) run.FrameAsWindowDrawsIt();
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
