using System.Globalization;
using Raylib_cs;
using SkyHop.Platform.Core;

namespace SkyHop;

/// <summary>Runs the engine in a resizable Raylib window with real frame times.</summary>
internal static class WindowedHost
{
    public static int Run(CommandLine options)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("Sky Hop needs a display for its window and none was found (DISPLAY is not set). Run with --headless, or under xvfb-run.");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Sky Hop");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        using var engine = GameSetup.CreateEngine(options, input: null);
        int exitCode = 0;
        if (!GameSetup.StartFirstScene(engine, options)) exitCode = 2;
        int frame = 0;
        bool wasFocused = true;
        try
        {
            while (exitCode == 0 && !Raylib.WindowShouldClose() && !engine.Application.QuitRequested)
            {
                HandleFullscreenKeys();
                bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
                if (focused != wasFocused) engine.SetApplicationPaused(!focused);
                wasFocused = focused;

                float dt = frame == 0 ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), 0.1f);
                engine.Tick(dt);
                frame++;

                bool last = options.FramesGiven && frame >= options.Frames;
                Raylib.BeginDrawing();
                DrawFrame(engine);
                if (last && options.Screenshot is not null) SaveScreenshot(options.Screenshot);
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            engine.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private static void HandleFullscreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
    }

    private static void DrawFrame(Engine engine)
    {
        var sky = engine.Render.SkyColor;
        Raylib.ClearBackground(new Color((byte)(sky.X * 255), (byte)(sky.Y * 255), (byte)(sky.Z * 255), (byte)255));
        int w = Raylib.GetScreenWidth();
        string name = engine.Scenes.Active.Name;
        int size = System.Math.Max(24, Raylib.GetScreenHeight() / 12);
        int tw = Raylib.MeasureText(name, size);
        Raylib.DrawText(name, (w - tw) / 2, Raylib.GetScreenHeight() / 2 - size / 2, size, Color.White);
        Raylib.DrawText(string.Create(CultureInfo.InvariantCulture, $"{Raylib.GetFPS()} fps"), 12, 12, 20, Color.White);
    }

    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        Console.WriteLine($"screenshot: {full}");
    }
}
