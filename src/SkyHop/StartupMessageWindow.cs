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
    private const int FontSize = 24;

    public static void Show(string message, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(System.Math.Min(width, 960), System.Math.Min(height, 360), "Sky Hop");
        Raylib.SetTargetFPS(30);
        try
        {
            var lines = Wrap(message, (Raylib.GetScreenWidth() - 80) / (FontSize / 2));
            float shown = 0f;
            while (!Raylib.WindowShouldClose() && shown < ShownSeconds && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                shown += Raylib.GetFrameTime();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 34, 52, 255));
                Raylib.DrawText("Sky Hop", 40, 32, 36, Color.White);
                for (int i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], 40, 96 + i * (FontSize + 8), FontSize, new Color(230, 236, 245, 255));
                Raylib.DrawText("Press any key to close.", 40, Raylib.GetScreenHeight() - 48, 20, new Color(150, 170, 200, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Breaks the message at spaces into lines of at most <paramref name="columns"/> characters.</summary>
    public static List<string> Wrap(string text, int columns)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > columns)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word.Length > columns ? word[..(columns - 1)] + "…" : word);
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }
}
