namespace SkyHop.Platform.Services;

/// <summary>The one place analytics touches the file system: like the log, it appends to a file in the data folder.</summary>
internal static class AnalyticsFile
{
#pragma warning disable RS0030 // a platform file sink, as the log is
    public static void Append(string path, string text) => File.AppendAllText(path, text);
#pragma warning restore RS0030
}
