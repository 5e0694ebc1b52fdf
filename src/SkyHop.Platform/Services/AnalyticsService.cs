using System.Globalization;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Services;

/// <summary>
/// Records game events as JSON lines in "analytics.jsonl" in the data folder, one line per event, written through at once.
/// A file that cannot be written is reported once in the log; the game never notices otherwise.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly Log _log;
    private readonly GameTime _time;
    private bool _failureLogged;

    public AnalyticsService(string path, Log log, GameTime time)
    {
        _path = path;
        _log = log;
        _time = time;
    }

    /// <summary>The file the events go to.</summary>
    public string FilePath => _path;

    /// <summary>A level of the given number (as saved, may be 0 or above the last level) was started.</summary>
    public void LevelStart(int level) => Write("level_start", level);

    /// <summary>A level of the given number was completed.</summary>
    public void LevelComplete(int level) => Write("level_complete", level);

    private void Write(string eventName, int level)
    {
        // The event names are ours, so no escaping is needed; the time is the engine's real seconds since start.
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{{\"event\":\"{eventName}\",\"level\":{level},\"time\":{_time.UnscaledTime:0.###}}}\n");
        try
        {
            AnalyticsFile.Append(_path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            _log.Error($"Analytics events cannot be written to {FileName} ({ex.Message}); the game goes on without them.");
        }
    }
}
