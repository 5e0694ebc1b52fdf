using BenchmarkDotNet.Attributes;
using SkyHop.Game;
using SkyHop.Game.Ads;
using SkyHop.Game.Scenes;
using SkyHop.Platform.Core;
using SkyHop.TestKit;

namespace SkyHop.Bench.Ads;

/// <summary>
/// Ten seconds of steady flight on Day level 10, headless, with the ad banner up against the same flight with ads off.
/// The ads are started and every first request answered during the warm-up, so the measured frames are the banner's
/// steady cost: the manager draining its queue, the overlay following the views, the banner in the draw list.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.Monitoring, iterationCount: 5, warmupCount: 1, invocationCount: 1)]
public class BannerFlightTickBenchmark
{
    public const int Frames = 600;
    private const int WarmupFrames = 600;

    private Engine _engine = null!;
    private TempDataFolder _dir = null!;

    [Params(true, false)]
    public bool BannerUp { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _dir = new TempDataFolder("skyhop-bench-");
        _engine = new Engine(new EngineOptions { DataDirectory = _dir, Roster = GameScenes.CreateRoster(new GameOptions { Autopilot = true }), LogToConsole = false });
        _engine.AdNetworkSettings.AdsOff = !BannerUp;
        _engine.AdNetworkSettings.LoadLatencySeconds = 0f;
        _engine.AdNetworkSettings.FaultProfile = Platform.AdNetwork.AdFaultProfile.AlwaysFill;
        _engine.Prefs.SetInt(PrefKeys.Level, 10);
        AdsBootstrap.StartDirectly(_engine);
        _engine.Scenes.Load(SceneNames.Day);
        for (int i = 0; i < WarmupFrames; i++)
        {
            _engine.Tick(1f / 60f);
            _engine.AdNetwork?.WaitUntilIdle(TimeSpan.FromSeconds(5));
        }
        var ads = AdsManager.Instance(_engine);
        ads.ShowBanner();
        _engine.Tick(1f / 60f);
        if (BannerUp && ads.bannerView1 is not { IsOnScreen: true })
            throw new InvalidOperationException("The banner is not on screen after the warm-up.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TickFlying()
    {
        for (int i = 0; i < Frames; i++) _engine.Tick(1f / 60f);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _dir.Dispose();
    }
}
