using SkyHop.Platform.Services;

namespace SkyHop.Platform.Core;

public sealed partial class Engine
{
    private AnalyticsService? _analytics;

    /// <summary>Game events (level start, level complete), written to "analytics.jsonl" in the state folder.</summary>
    public AnalyticsService Analytics =>
        _analytics ??= new AnalyticsService(Path.Combine(StateDirectory, AnalyticsService.FileName), Log, Time);
}
