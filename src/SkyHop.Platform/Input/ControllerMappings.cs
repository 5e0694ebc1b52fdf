using System.Text.RegularExpressions;

namespace SkyHop.Platform.Input;

/// <summary>
/// Checks a controller mapping file in the community's text format (one pad a line: its 32-digit GUID, its name, then
/// what each button and axis is, "a:b0,leftx:a0,dpup:h0.1,…"), before the window library is handed it. The library
/// would drop a bad line without a word; a file with one is skipped whole, so a player sees in the log that their
/// file did nothing, and why.
/// </summary>
public static partial class ControllerMappings
{
    /// <summary>What a file holds: the mappings it gives, or the first line that is not one (1-based) and why.</summary>
    public readonly record struct Check(int Mappings, int BadLine, string? Problem)
    {
        public bool IsGood => Problem is null;
    }

    private static readonly HashSet<string> Controls =
    [
        "a", "b", "x", "y", "back", "guide", "start", "leftstick", "rightstick", "leftshoulder", "rightshoulder",
        "dpup", "dpdown", "dpleft", "dpright", "leftx", "lefty", "rightx", "righty", "lefttrigger", "righttrigger",
        "misc1", "misc2", "misc3", "misc4", "misc5", "misc6", "paddle1", "paddle2", "paddle3", "paddle4", "touchpad",
    ];

    // Fields that say something about the mapping rather than map a control.
    private static readonly HashSet<string> Notes = ["platform", "crc", "hint", "sdk>=", "sdk<=", "face"];

    /// <summary>Checks <paramref name="text"/>; blank lines and lines starting with '#' are comments.</summary>
    public static Check Verify(string text)
    {
        if (text.Contains('\0')) return new Check(0, 1, "it is not a text file");
        int count = 0;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (LineProblem(line) is { } problem) return new Check(count, i + 1, problem);
            count++;
        }
        return count == 0 ? new Check(0, 0, "it holds no mappings") : new Check(count, 0, null);
    }

    private static string? LineProblem(string line)
    {
        string[] fields = line.TrimEnd(',').Split(',');
        if (fields.Length < 3) return "a mapping needs a GUID, a name and at least one control";
        if (!Guid().IsMatch(fields[0])) return $"\"{Shorten(fields[0])}\" is not a 32-digit hexadecimal GUID";
        if (fields[1].Trim().Length == 0) return "the pad has no name";
        for (int f = 2; f < fields.Length; f++)
        {
            int colon = fields[f].IndexOf(':');
            if (colon <= 0) return $"\"{Shorten(fields[f])}\" is not a control:input pair";
            string control = fields[f][..colon].TrimStart('+', '-');
            string input = fields[f][(colon + 1)..];
            if (Notes.Contains(control) || control.StartsWith("sdk", StringComparison.Ordinal)) continue;
            if (!Controls.Contains(control)) return $"\"{Shorten(control)}\" is not a gamepad control";
            if (!Input().IsMatch(input)) return $"\"{Shorten(input)}\" is not a button, axis or hat of the pad";
        }
        return null;
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Guid();

    // b3, a2, +a1, -a1, a2~ (inverted), h0.4; an empty input leaves the control unmapped.
    [GeneratedRegex(@"^([+-]?a\d+~?|b\d+|h\d+\.\d+)?$")]
    private static partial Regex Input();
}
