using System.Numerics;
using System.Text;
using Raylib_cs;

namespace SkyHop;

/// <summary>
/// A plain window with one message, for a problem that stops the game before it starts (another copy already running,
/// a data folder that cannot be used): a player who started the game from the desktop has no terminal to read.
/// It closes after a few seconds, on any key or click, or with the window.
/// </summary>
internal static class StartupMessageWindow
{
    private const float ShownSeconds = 8f;
    private const float TextSize = 26f;
    private const int Margin = 44;

    public static void Show(string message, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(System.Math.Min(width, 960), System.Math.Min(height, 360), "Sky Hop");
        DisplayCheck.LetGo();
        Raylib.SetTargetFPS(30);
        var (regular, bold, owned) = LoadFonts();
        try
        {
            var lines = Wrap(message, text => Raylib.MeasureTextEx(regular, text, TextSize, 0f).X, Raylib.GetScreenWidth() - 2 * Margin);
            float shown = 0f;
            while (!Raylib.WindowShouldClose() && shown < ShownSeconds && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                shown += Raylib.GetFrameTime();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 34, 52, 255));
                Raylib.DrawTextEx(bold, "Sky Hop", new Vector2(Margin, 34), 40f, 0f, Color.White);
                for (int i = 0; i < lines.Count; i++)
                    Raylib.DrawTextEx(regular, lines[i], new Vector2(Margin, 104 + i * (TextSize + 10)), TextSize, 0f, new Color(230, 236, 245, 255));
                Raylib.DrawTextEx(regular, "Press any key to close.", new Vector2(Margin, Raylib.GetScreenHeight() - 56), 20f, 0f, new Color(150, 170, 200, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            if (owned)
            {
                Raylib.UnloadFont(regular);
                Raylib.UnloadFont(bold);
            }
            Raylib.CloseWindow();
        }
    }

    // The shipped font, as in the game; raylib's own when the files are missing.
    private static (Font Regular, Font Bold, bool Owned) LoadFonts()
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        string regularPath = Path.Combine(dir, "DejaVuSans.ttf"), boldPath = Path.Combine(dir, "DejaVuSans-Bold.ttf");
        if (!File.Exists(regularPath) || !File.Exists(boldPath)) return (Raylib.GetFontDefault(), Raylib.GetFontDefault(), false);
        var regular = Raylib.LoadFontEx(regularPath, 52, null, 0);
        var bold = Raylib.LoadFontEx(boldPath, 80, null, 0);
        Raylib.SetTextureFilter(regular.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(bold.Texture, TextureFilter.Bilinear);
        return (regular, bold, true);
    }

    /// <summary>Breaks the message at spaces into lines no wider than <paramref name="maxWidth"/>; a longer word gets a line of its own.</summary>
    public static List<string> Wrap(string text, Func<string, float> width, float maxWidth)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && width(candidate) > maxWidth)
            {
                lines.Add(line.ToString());
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }
}
