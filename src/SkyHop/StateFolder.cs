namespace SkyHop;

/// <summary>
/// Where the log and analytics go: the player's state folder, $XDG_STATE_HOME/skyhop, else ~/.local/state/skyhop, as
/// the desktop keeps what a program records apart from what the player would back up. With --data-dir everything
/// stays in that one folder. A log left beside the saves by an older version is not touched.
/// </summary>
internal static class StateFolder
{
    /// <summary>The folder's path: the data folder when --data-dir was given or no state folder can be named.</summary>
    public static string Resolve(string? dataDirOption, string dataFolder, string? xdgStateHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return dataFolder;
        // The base directory specification asks for an absolute path and says to ignore anything else.
        if (!string.IsNullOrWhiteSpace(xdgStateHome) && Path.IsPathRooted(xdgStateHome) && !xdgStateHome.Contains('\uFFFD'))
            return Path.GetFullPath(Path.Combine(xdgStateHome, "skyhop"));
        if (!string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home) && !home.Contains('\uFFFD'))
            return Path.GetFullPath(Path.Combine(home, ".local", "state", "skyhop"));
        return dataFolder;
    }

    /// <summary>
    /// Makes the folder for this run; when it cannot be made, the log and analytics stay in the data folder and
    /// <paramref name="problem"/> says why, for the log's first lines.
    /// </summary>
    public static string Prepare(string? dataDirOption, string dataFolder, out string? problem)
    {
        problem = null;
        string path = Resolve(dataDirOption, dataFolder, Environment.GetEnvironmentVariable("XDG_STATE_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (path == dataFolder) return path;
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"the state folder {DataFolder.Shorten(path)} cannot be made ({ex.Message}), so the log and analytics stay in the data folder";
            return dataFolder;
        }
    }
}
