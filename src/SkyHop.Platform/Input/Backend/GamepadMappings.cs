using Raylib_cs;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Platform.Input.Backend;

/// <summary>
/// Hands the window library the controller mappings beyond those it was built with, in this order, each later one
/// overriding an earlier one for the same pad: the game's own file in assets/, the player's own file in the data
/// folder, and the SDL_GAMECONTROLLERCONFIG variable. A source that fails <see cref="ControllerMappings.Verify"/>
/// is skipped with one log line. Call after the window opened.
/// </summary>
public static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";

    public static void Load(Log log, string dataDirectory)
    {
        var added = new List<string>();
        From(log, added, "the game's controller mappings", ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", FileName), log, missingIsProblem: true));
        From(log, added, $"the controller mappings in {Path.Combine(dataDirectory, FileName)}", ReadFile(Path.Combine(dataDirectory, FileName), log, missingIsProblem: false));
        From(log, added, Variable, Environment.GetEnvironmentVariable(Variable));
        if (added.Count > 0) log.Info($"Controller mappings loaded from {string.Join(", ", added)}.");
    }

    private static void From(Log log, List<string> added, string source, string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        var check = ControllerMappings.Verify(text);
        if (!check.IsGood)
        {
            string where = check.BadLine > 0 ? $" (line {check.BadLine})" : "";
            log.Error($"Skipped {source}: {check.Problem}{where}; the built-in mappings are used for those pads.");
            return;
        }
        Raylib.SetGamepadMappings(text);
        added.Add($"{source} ({check.Mappings})");
    }

    // A mapping file is a few hundred kilobytes; anything far larger is not one.
    internal const int MaxFileBytes = 4 << 20;

    // Through the storage layer's reader: a FIFO in the data folder would hang the start and a link to /dev/zero would
    // read without end. A link to a real file is followed, since players keep such files in their dotfiles.
    internal static string? ReadFile(string path, Log log, bool missingIsProblem)
    {
        var read = SaveFileReader.Read(path, MaxFileBytes);
        switch (read.Outcome)
        {
            case SaveFileReader.Outcome.Read:
                return System.Text.Encoding.UTF8.GetString(read.Bytes);
            case SaveFileReader.Outcome.Missing:
                if (missingIsProblem) log.Error($"The game's controller mappings ({path}) are missing; the built-in mappings are used.");
                return null;
            default:
                log.Error($"Skipped the controller mappings in {path}: {read.Reason}.");
                return null;
        }
    }
}
