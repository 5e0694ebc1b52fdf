/*
 * Follows ad requests from the calling thread to the answer on the network's thread, under
 * different fault profiles. The fixture sets the load latency to zero, so Idle is enough to bring
 * an answer unless the profile is Slow. The last test builds its own engine, because the fixture
 * would choose a profile and the default one is what it checks.
 */
using Microsoft.Extensions.Time.Testing;
using SkyHop.Platform.AdNetwork;

namespace SkyHop.Platform.Tests.AdNetwork;

public class AdRequestTests
{
    /// <summary>
    /// A null code means that an ad must arrive. FailToShow still loads without error, and Slow
    /// only answers later. The last two rows fail although the profile fills, so a request can be
    /// refused whatever the profile says.
    /// </summary>
    [Theory]
    [InlineData(AdFaultProfile.AlwaysFill, true, "house-test/interstitial", null)]
    [InlineData(AdFaultProfile.FailToShow, true, "house-test/interstitial", null)]
    [InlineData(AdFaultProfile.Slow, true, "house-test/interstitial", null)]
    [InlineData(AdFaultProfile.NoFill, true, "house-test/interstitial", LoadAdError.NoFill)]
    [InlineData(AdFaultProfile.FailToLoad, true, "house-test/interstitial", LoadAdError.NetworkError)]
    [InlineData(AdFaultProfile.AlwaysFill, false, "house-test/interstitial", LoadAdError.NotInitialized)]
    [InlineData(AdFaultProfile.AlwaysFill, true, "", 1)]
    public void A_request_is_answered_later_on_the_network_thread_as_the_profile_says(AdFaultProfile profile, bool initialized, string unit, int? errorCode)
    {
        using var f = new NetworkFixture(profile, initialized);
        int caller = Environment.CurrentManagedThreadId;
        var answers = new List<(InterstitialAd? Ad, LoadAdError? Error, int Thread)>();

        InterstitialAd.Load(f.Sdk, unit, AdRequest.Default, (ad, e) => { lock (answers) answers.Add((ad, e, Environment.CurrentManagedThreadId)); });
        f.Idle();
        if (profile == AdFaultProfile.Slow)
        {
            // The fake clock has not moved, so the answer is still scheduled and Idle returns
            // without it. Advancing by the slow latency, 0.2 s in the fixture, makes it due.
            lock (answers) Assert.Empty(answers);
            f.Clock.Advance(TimeSpan.FromSeconds(f.Engine.AdNetworkSettings.SlowLatencySeconds));
            f.Idle();
        }

        // Single also fails on a second answer, which only the duplicate profile may give.
        var (got, error, thread) = Assert.Single(answers);
        Assert.NotEqual(caller, thread);
        Assert.Equal(errorCode, error?.Code);
        // Exactly one of ad and error is set.
        Assert.Equal(errorCode is null, got is not null);
        if (got is not null) Assert.Equal(unit, got.GetResponseInfo().AdUnitId);
        else Assert.Contains("Code: ", error!.ToString());
    }

    [Fact]
    public void The_duplicate_profile_reports_every_answer_twice_with_the_same_ad()
    {
        using var f = new NetworkFixture(AdFaultProfile.DuplicateCallbacks);
        var ads = new List<RewardedAd?>();
        RewardedAd.Load(f.Sdk, AdNetworkTestUnits.Rewarded, AdRequest.Default, (ad, _) => { lock (ads) ads.Add(ad); });
        f.Idle();

        Assert.Equal(2, ads.Count);
        Assert.NotNull(ads[0]);
        // One ad reported twice, not two ads: a receiver that counts answers would believe it
        // holds two.
        Assert.Same(ads[0], ads[1]);
    }

    [Fact]
    public void The_profile_can_change_while_the_game_runs_and_names_round_trip()
    {
        using var f = new NetworkFixture();
        // Set after Initialize, so the profile must not be fixed at start-up.
        f.Sdk.Profile = AdFaultProfile.NoFill;
        LoadAdError? error = null;
        AppOpenAd.Load(f.Sdk, AdNetworkTestUnits.AppOpen, ScreenOrientation.Landscape, AdRequest.Default, (_, e) => error = e);
        f.Idle();
        Assert.Equal(LoadAdError.NoFill, error?.Code);

        foreach (var p in Enum.GetValues<AdFaultProfile>())
        {
            // Upper case shows that parsing ignores case, and looping over the enum covers a
            // profile added later.
            Assert.True(AdFaultProfiles.TryParse(AdFaultProfiles.NameOf(p).ToUpperInvariant(), out var back));
            Assert.Equal(p, back);
        }
        Assert.False(AdFaultProfiles.TryParse("sometimes", out _));
        // Next wraps around from DuplicateCallbacks to AlwaysFill.
        Assert.Equal(AdFaultProfile.AlwaysFill, AdFaultProfiles.Next(AdFaultProfile.DuplicateCallbacks));
    }

    [Fact]
    public void An_engine_no_host_configured_gets_a_network_that_never_fills()
    {
        using var t = TestEngine.WithScene(_ => { });
        var clock = new FakeTimeProvider();
        // Only the clock is replaced; the fault profile stays at its default.
        t.Engine.AdNetworkSettings.Clock = clock;
        var sdk = t.Engine.AdNetwork!;
        sdk.Initialize(null);
        LoadAdError? error = null;
        RewardedAd.Load(sdk, AdNetworkTestUnits.Rewarded, AdRequest.Default, (_, e) => error = e);

        // The latency is the settings' default here, not the fixture's zero, so the clock moves by
        // that amount before the answer is expected.
        clock.Advance(TimeSpan.FromSeconds(t.Engine.AdNetworkSettings.LoadLatencySeconds));
        Assert.True(sdk.WaitUntilIdle(NetworkFixture.Bound));
        Assert.Equal(LoadAdError.NoFill, error?.Code);
    }
}
