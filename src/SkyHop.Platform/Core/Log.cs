namespace SkyHop.Platform.Core;

/// <summary>
/// Plain English log lines at three levels, written to the console and to a file in the data folder.
/// The file is rolled over to one ".1" copy when it passes <see cref="MaxFileBytes"/>, so it never grows without bound.
/// A file that cannot be written (a full disk) is given up with one line saying so; logging never throws into the game.
/// The most recent lines are also kept in memory for tests and on-screen diagnostics.
/// </summary>
public sealed class Log : IDisposable
{
    public const long MaxFileBytes = 1 << 20;
    private const int RecentCapacity = 512;

    private readonly LogFile? _file;
    private readonly bool _toConsole;
    private readonly Queue<string> _recent = new(RecentCapacity);
    private readonly object _gate = new();
    private bool _fileBroken;

    // The line is put together here rather than in a new string: an event in flight (a ring, a coin) logs without garbage.
    private char[] _line = new char[256];

    /// <param name="path">Log file; null for no file.</param>
    /// <param name="toConsole">Echo every line to the console.</param>
    /// <param name="maxFileBytes">Size past which the file is rolled over.</param>
    public Log(string? path, bool toConsole, long maxFileBytes = MaxFileBytes)
    {
        _file = path is null ? null : new LogFile(path, maxFileBytes);
        _toConsole = toConsole;
    }

    /// <summary>True once the file could not be written and was given up.</summary>
    public bool FileGivenUp
    {
        get { lock (_gate) return _fileBroken; }
    }

    /// <summary>Raised for every line written (level, message); called on the writing thread.</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>The last lines written, oldest first (message text only).</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception with what was being done when it happened.</summary>
    public void Exception(Exception ex, string context) =>
        Write(LogLevel.Exception, $"{context}: {ex.GetType().Name}: {ex.Message}{Environment.NewLine}{ex.StackTrace}");

    /// <summary>True when a line containing <paramref name="text"/> is among the recent lines.</summary>
    public bool Contains(string text)
    {
        lock (_gate)
            foreach (var l in _recent)
                if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Number of recent lines exactly equal to <paramref name="message"/>.</summary>
    public int Count(string message)
    {
        int n = 0;
        lock (_gate)
            foreach (var l in _recent)
                if (l == message) n++;
        return n;
    }

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_recent.Count == RecentCapacity) _recent.Dequeue();
            _recent.Enqueue(message);
            var line = Compose(level, message);
            if (_toConsole) ToConsole(level, line[..^1]);
            WriteToFile(line);
        }
        LineWritten?.Invoke(level, message);
    }

    /// <summary>"stamp level message\n" in the line buffer, which grows only for a longer message than any before.</summary>
    private ReadOnlySpan<char> Compose(LogLevel level, string message)
    {
        string word = LevelWord(level);
        int length = StampLength + 1 + word.Length + 1 + message.Length + 1;
        if (_line.Length < length) _line = new char[System.Math.Max(length, _line.Length * 2)];
        var span = _line.AsSpan();
        DateTime.Now.TryFormat(span, out int at, StampFormat, System.Globalization.CultureInfo.InvariantCulture);
        span[at++] = ' ';
        word.CopyTo(span[at..]);
        at += word.Length;
        span[at++] = ' ';
        message.CopyTo(span[at..]);
        at += message.Length;
        span[at++] = '\n';
        return span[..at];
    }

    private static void ToConsole(LogLevel level, ReadOnlySpan<char> line)
    {
        try
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed terminal must not stop the game either.
        }
    }

    /// <summary>The time at the start of a line, local time.</summary>
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 23;

    /// <summary>The level's word as a line shows it, padded to one width for the two short ones.</summary>
    public static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Error => "ERROR",
        _ => "EXCEPTION",
    };

    private void WriteToFile(ReadOnlySpan<char> line)
    {
        if (_file is null || _fileBroken) return;
        if (_file.TryAppend(line, out string failure)) return;
        _fileBroken = true;
        string notice = $"The log file {_file.FilePath} cannot be written ({failure}); log lines go to the console only from now on.";
        if (_recent.Count == RecentCapacity) _recent.Dequeue();
        _recent.Enqueue(notice);
        ToConsole(LogLevel.Error, Compose(LogLevel.Error, notice)[..^1]);
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
