using Microsoft.Extensions.Time.Testing;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.AdNetwork;

/// <summary>
/// An engine with a quick ad network on a clock the frames step: requests answered at once from the network's thread,
/// short videos. Tests wait for that thread with a generous bound, never on how fast it is.
/// </summary>
internal sealed class NetworkFixture : IDisposable
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    public NetworkFixture(AdFaultProfile profile = AdFaultProfile.AlwaysFill, bool initialize = true)
    {
        Test = TestEngine.WithScene(_ => { });
        var s = Engine.AdNetworkSettings;
        s.Clock = Clock;
        s.FaultProfile = profile;
        s.LoadLatencySeconds = 0f;
        s.SlowLatencySeconds = 0.2f;
        s.RewardedVideoSeconds = 1f;
        s.InterstitialCloseDelaySeconds = 0.2f;
        s.AppOpenCloseDelaySeconds = 0.2f;
        Sdk = Engine.AdNetwork!;
        if (initialize) Sdk.Initialize(null);
    }

    public TestEngine Test { get; }
    public Engine Engine => Test.Engine;
    public AdNetworkSdk Sdk { get; }

    /// <summary>The network's clock; each frame moves it by the frame's time.</summary>
    public FakeTimeProvider Clock { get; } = new();

    /// <summary>Waits until the network's thread has done all it was asked so far.</summary>
    public void Idle() => Assert.True(Sdk.WaitUntilIdle(Bound), "the ad network's thread finished its work");

    /// <summary>One frame of <paramref name="seconds"/>, with <paramref name="key"/> tapped in it when given.</summary>
    public void Frame(float seconds = 0.05f, Key key = Key.None)
    {
        if (key != Key.None) Test.Input.Tap(key);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.Tick(seconds);
    }

    /// <summary>Frames of <paramref name="seconds"/> in all, 0.05 s each.</summary>
    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.05f) Frame();
    }

    public T Loaded<T>(Action<AdNetworkSdk, Action<T?, LoadAdError?>> load) where T : FullScreenAd
    {
        T? got = null;
        LoadAdError? error = null;
        load(Sdk, (ad, e) => { got = ad; error = e; });
        Idle();
        Assert.Null(error);
        return got!;
    }

    public void Dispose() => Test.Dispose();
}
