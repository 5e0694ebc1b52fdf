using Microsoft.Extensions.Time.Testing;
using SkyHop.Game.Ads;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.Ads;

/// <summary>
/// The real ad network and manager, made quick and on a clock the frames step: requests answered at once from the
/// network's thread, one-second videos. Tests wait for that thread with a generous bound, and then let the manager run
/// the work it was handed.
/// </summary>
internal static class AdNetworkFixture
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    public static AdNetworkSdk Quick(Engine engine, AdFaultProfile profile = AdFaultProfile.AlwaysFill, TimeProvider? clock = null)
    {
        var s = engine.AdNetworkSettings;
        s.LoadLatencySeconds = 0f;
        s.SlowLatencySeconds = 0.3f;
        s.RewardedVideoSeconds = 1f;
        s.InterstitialCloseDelaySeconds = 0.2f;
        s.AppOpenCloseDelaySeconds = 0.2f;
        s.Clock = clock ?? new FakeTimeProvider();
        var sdk = engine.AdNetwork!;
        sdk.Profile = profile;
        return sdk;
    }

    /// <summary>
    /// Lets the network answer what it was asked (its clock moved on by a request's latency each round), then runs
    /// frames of no time until the manager has nothing left from it.
    /// </summary>
    public static void Settle(Engine engine)
    {
        var sdk = engine.AdNetwork!;
        var s = engine.AdNetworkSettings;
        for (int i = 0; i < 50; i++)
        {
            float latency = sdk.Profile == AdFaultProfile.Slow ? s.SlowLatencySeconds : s.LoadLatencySeconds;
            if (s.Clock is FakeTimeProvider clock) clock.Advance(TimeSpan.FromSeconds(latency));
            Assert.True(sdk.WaitUntilIdle(Bound), "the ad network's thread finished its work");
            engine.Tick(0f);
            if (AdsManager.Instance(engine).PendingCallbacks == 0 && sdk.WaitUntilIdle(TimeSpan.Zero)) return;
        }
        Assert.Fail("the ad network and the manager kept handing work to each other");
    }

    /// <summary>Game time in frames of <paramref name="step"/>, letting the network answer after each frame.</summary>
    public static void Advance(Engine engine, float seconds, float step = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
        {
            if (engine.AdNetworkSettings.Clock is FakeTimeProvider clock) clock.Advance(TimeSpan.FromSeconds(step));
            engine.Tick(step);
            Settle(engine);
        }
    }

    /// <summary>Starts the manager with the test ad units and waits until its first requests were answered.</summary>
    public static AdsManager StartAds(Engine engine)
    {
        var ads = AdsManager.Instance(engine);
        UseTestUnits(ads);
        float scale = engine.Time.TimeScale;
        engine.Time.TimeScale = 1f;
        ads.InitializeAds();
        Advance(engine, 6.2f);
        engine.Time.TimeScale = scale;
        return ads;
    }

    public static void UseTestUnits(AdsManager ads)
    {
        ads.AdmobBannerID = AdNetworkTestUnits.Banner;
        ads.RectBannerID = AdNetworkTestUnits.Banner;
        ads.AdmobIntersID = AdNetworkTestUnits.Interstitial;
        ads.myAdmobRewardedID = AdNetworkTestUnits.Rewarded;
        ads.appOpenID = AdNetworkTestUnits.AppOpen;
    }

    /// <summary>A loaded interstitial held by the manager, without starting the other formats.</summary>
    public static void LoadInterstitial(Engine engine, AdsManager ads)
    {
        Quick(engine).Initialize(null);
        UseTestUnits(ads);
        ads.StartRoutine(ads.RequestInterstitial(0f));
        Settle(engine);
        Assert.NotNull(ads.interstitial);
    }

    /// <summary>Watches the video on screen to its end and closes it with Enter, as a player would.</summary>
    public static void WatchAndClose(TestEngine t, float seconds = 1.2f)
    {
        t.Advance(seconds, 0.05f);
        t.Input.Tap(Key.Enter);
        t.Engine.Tick(0.05f);
        Settle(t.Engine);
    }
}

/// <summary>A wall clock that stands still until a test moves it.</summary>
internal sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
