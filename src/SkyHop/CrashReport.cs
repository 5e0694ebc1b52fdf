using System.Globalization;
using System.Text;
using SkyHop.Game;

namespace SkyHop;

/// <summary>
/// An exception nobody caught, on the main loop or on any other thread, leaves crash-&lt;time&gt;.txt in the data folder
/// (version, system, GL renderer, the stack and the log's last lines) and one line on the console that says where it is.
/// </summary>
internal static class CrashReport
{
    /// <summary>The exit code of a run that ended on an exception of the main loop.</summary>
    public const int ExitCode = 70;

    private static string? _folder;
    private static string _renderer = GlRenderer.None;
    private static int _reported;

    /// <summary>The log's last lines; the engine's log feeds it.</summary>
    public static LogTail Tail { get; } = new();

    /// <summary>The GL renderer, once a window is open.</summary>
    public static string Renderer
    {
        set => Volatile.Write(ref _renderer, value);
    }

    /// <summary>Writes reports into <paramref name="dataFolder"/> from now on, for exceptions on every thread.</summary>
    public static void Install(string dataFolder)
    {
        _folder = dataFolder;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Write(e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"), ThreadName());
    }

    /// <summary>
    /// Reports <paramref name="exception"/>, which ended the run on <paramref name="where"/>: the report in the data
    /// folder and one line on the console. Only the first crash of a run is reported; what follows is mostly its echo.
    /// </summary>
    public static void Write(Exception exception, string where)
    {
        if (Interlocked.Exchange(ref _reported, 1) == 1) return;
        string text = Compose(exception, where);
        string what = OneLine($"{exception.GetType().Name}: {exception.Message}");
        try
        {
            string? path = TryWrite(text, out string failure);
            Console.Error.WriteLine(path is not null
                ? $"Sky Hop crashed on {where} ({what}); the report is in {path}"
                : $"Sky Hop crashed on {where} ({what}); the report could not be written ({failure}), so here it is:{Environment.NewLine}{text}");
        }
        catch (IOException)
        {
            // No console either: the report, if written, is all there is.
        }
    }

    private static string ThreadName()
    {
        var thread = Thread.CurrentThread;
        return thread.IsThreadPoolThread ? "a thread-pool thread"
            : thread.ManagedThreadId == 1 ? "the main thread"
            : $"the thread \"{thread.Name ?? thread.ManagedThreadId.ToString(CultureInfo.InvariantCulture)}\"";
    }

    private static string Compose(Exception exception, string where)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Sky Hop crashed on {where} at {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}.");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Version:     {GameVersion.Number} (build {GameVersion.Build})");
        text.AppendLine(CultureInfo.InvariantCulture, $"System:      {SystemDescription.Line}");
        text.AppendLine(CultureInfo.InvariantCulture, $"GL renderer: {Volatile.Read(ref _renderer)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Data folder: {_folder ?? "none"}");
        text.AppendLine();
        text.AppendLine("What happened:");
        text.AppendLine(exception.ToString());
        text.AppendLine();
        var lines = Tail.Lines().ToList();
        text.AppendLine(CultureInfo.InvariantCulture, $"The log's last {lines.Count} lines:");
        foreach (string line in lines) text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>A new file of its own (never through a link or over another report); its path, or null and why not.</summary>
    private static string? TryWrite(string text, out string failure)
    {
        failure = "no data folder";
        if (_folder is null) return null;
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= 20; n++)
        {
            string path = Path.Combine(_folder, n == 1 ? $"crash-{stamp}.txt" : $"crash-{stamp}-{n}.txt");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                // Taken (a report of the same second, or something planted): the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                return null;
            }
        }
        failure = "every name for this second is taken";
        return null;
    }

    private static string OneLine(string text)
    {
        string line = text.ReplaceLineEndings(" ");
        return line.Length <= 200 ? line : line[..200] + "…";
    }
}
