using SkyHop.Game.Ads;
using SkyHop.Game.Level;
using SkyHop.Game.Tests.Ads;
using SkyHop.Game.Tests.TestSupport;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// What happens now and then in a flight — a ring flown through, its flash and its removal, a coin picked up and saved
/// at the end of that frame, the lines both write to the log — builds no garbage either. Once the ads' first requests
/// are answered and the first ring and coin have passed (the first of each may still build what the process keeps),
/// a Day flight with the banner up allocates nothing at all over the next rings and coins.
/// </summary>
[Collection(ClassWideAdState.Name)]
public sealed class FlightEventAllocationTests
{
    private const int MeasuredSeconds = 50;

    [Fact]
    public void Rings_coins_their_saves_and_log_lines_allocate_nothing()
    {
        using var run = new DaySceneRun(level: 10, autopilot: true);
        AdNetworkFixture.Quick(run.Engine);
        var ads = AdsManager.Instance(run.Engine);
        ads.BannerPosition = BannerPos.Bottom;
        AdNetworkFixture.StartAds(run.Engine);
        ads.ShowBanner();
        AdNetworkFixture.Settle(run.Engine);
        var guide = run.Hud<CourseGuide>();
        var prefs = run.Engine.Prefs;
        int startScore = prefs.GetInt(PrefKeys.TotalScore);
        for (int i = 0; i < 60 * 60 && (guide.Passed == 0 || prefs.GetInt(PrefKeys.TotalScore) == startScore); i++) run.FrameAsWindowDrawsIt();
        for (int i = 0; i < 60; i++) run.FrameAsWindowDrawsIt();
        Assert.True(guide.Passed > 0 && prefs.GetInt(PrefKeys.TotalScore) > startScore, "a ring and a coin before measuring");
        int rings = guide.Passed, score = prefs.GetInt(PrefKeys.TotalScore), saves = prefs.WriteCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredSeconds * 60; i++) run.FrameAsWindowDrawsIt();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(guide.Passed >= rings + 3, $"{guide.Passed - rings} rings flown through while measured");
        Assert.True(prefs.GetInt(PrefKeys.TotalScore) > score, "a coin picked up while measured");
        Assert.True(prefs.WriteCount > saves, "the coin saved while measured");
        Assert.True(ads.bannerView1!.IsOnScreen);
        Assert.Equal(0, allocated);
    }
}
