using System.Globalization;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Services;

/// <summary>
/// Records game events as JSON lines in "analytics.jsonl" in the data folder, one line per event, written through at once,
/// and rolled over to one ".1" copy like the log so it never grows without bound.
/// A file that cannot be written is reported once in the log; the game never notices otherwise.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long MaxFileBytes = 1 << 20;

    private readonly LogFile _file;
    private readonly Log _log;
    private readonly GameTime _time;
    private bool _failureLogged;

    public AnalyticsService(string path, Log log, GameTime time, long maxFileBytes = MaxFileBytes)
    {
        _file = new LogFile(path, maxFileBytes);
        _log = log;
        _time = time;
    }

    /// <summary>The file the events go to.</summary>
    public string FilePath => _file.FilePath;

    /// <summary>A level of the given number (as saved, may be 0 or above the last level) was started.</summary>
    public void LevelStart(int level) => Write("level_start", level);

    /// <summary>A level of the given number was completed.</summary>
    public void LevelComplete(int level) => Write("level_complete", level);

    private void Write(string eventName, int level)
    {
        // The event names are ours, so no escaping is needed; the time is the engine's real seconds since start.
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{{\"event\":\"{eventName}\",\"level\":{level},\"time\":{_time.UnscaledTime:0.###}}}\n");
        if (_file.TryAppend(line, out string failure) || _failureLogged) return;
        _failureLogged = true;
        _log.Error($"Analytics events cannot be written to {FileName} ({failure}); the game goes on without them.");
    }

    public void Dispose() => _file.Dispose();
}
