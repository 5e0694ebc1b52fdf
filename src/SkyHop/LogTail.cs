using System.Globalization;
using SkyHop.Platform.Core;

namespace SkyHop;

/// <summary>The last <see cref="Capacity"/> lines of the game's log, with their time and level, for a crash report.</summary>
internal sealed class LogTail
{
    public const int Capacity = 200;

    private readonly (DateTime At, LogLevel Level, string Message)[] _lines = new (DateTime, LogLevel, string)[Capacity];
    private readonly object _gate = new();
    private long _written;

    /// <summary>Keeps a line the log wrote; any thread.</summary>
    public void Add(LogLevel level, string message)
    {
        lock (_gate) _lines[_written++ % Capacity] = (DateTime.Now, level, message);
    }

    /// <summary>The lines kept, oldest first, as the log file shows them.</summary>
    public IEnumerable<string> Lines()
    {
        lock (_gate)
        {
            long first = System.Math.Max(0, _written - Capacity);
            var lines = new List<string>((int)(_written - first));
            for (long i = first; i < _written; i++)
            {
                var (at, level, message) = _lines[i % Capacity];
                lines.Add(at.ToString(Log.StampFormat, CultureInfo.InvariantCulture) + " " + Log.LevelWord(level) + " " + message);
            }
            return lines;
        }
    }
}
