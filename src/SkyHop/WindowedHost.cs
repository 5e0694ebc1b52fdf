/*
 * Runs the game in a window, from the display check to the process's exit code. Run builds the
 * engine first, opens the window from its settings, and only then creates what needs a live GL
 * context: the renderers, the tuning and the shaders compiled ahead. Its loop ticks the engine,
 * draws through DrawFrame and presents, until the window is closed, the game quits, a close signal
 * comes or the frame limit is reached. Teardown sits in a finally block and releases the renderers
 * and the engine before the window that owns the context.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkyHop.Platform.Audio.Backend;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input.Backend;
using RendererTuning = SkyHop.Platform.Rendering.RendererTuning;
using SkyHop.Platform.Rendering.Backend;
using SkyHop.Platform.UI.Backend;

namespace SkyHop;

/// <summary>Runs the engine in a resizable Raylib window with real frame times, or a fixed one with --dt.</summary>
internal static class WindowedHost
{
    /// <summary>
    /// Returns 1 when there is no display, 2 when the first scene can't be started and 0 otherwise,
    /// which includes ending on a close signal.
    /// </summary>
    public static int Run(CommandLine options, DataFolder folder, CloseSignals signals)
    {
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The engine comes first: the window opens as its saved display settings say.
        using var input = new RaylibInputSource();
        // The finally block below disposes the engine while the window is still open. This using
        // covers an exit before the try, and after a normal run it calls Dispose a second time, so
        // Dispose has to accept that.
        using var engine = GameSetup.CreateEngine(options, folder, input, openLinks: true);
        if (input.QuickClickProblem is { } noQuickClicks) engine.Log.Info($"Clicks quicker than a frame may be missed: {noQuickClicks}.");
        var display = WindowDisplay.Open(options, engine);
        WindowIcon.Apply(engine.Log);
        // The GL driver can be asked for its name only once the window has made a context, and
        // ChooseTuning needs that name, so this can't move above WindowDisplay.Open.
        string glRenderer = GlRenderer.Describe();
        GameSetup.NameRenderer(engine, glRenderer);
        var tuning = GameSetup.ChooseTuning(engine, options, glRenderer);
        GamepadMappings.Load(engine.Log, engine.DataDirectory);
        DisplayCheck.LetGo();
        // Raylib closes the window on Escape by default, through WindowShouldClose. Clearing the
        // exit key leaves Escape to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        engine.Audio.UseBackend(new RaylibAudioBackend());
        var renderer = new RaylibRenderer(engine, tuning);
        var uiRenderer = new RaylibUiRenderer(keepInterface: tuning.KeepInterface);
        CompileShaderVariants(engine, renderer, uiRenderer, tuning);
        // Clamped before the cast, because a frame count above int.MaxValue would wrap to a wrong,
        // possibly negative, capacity.
        var recorder = options.FrameTimes is null ? null : new FrameTimeRecorder((int)System.Math.Min(options.Frames, int.MaxValue), options.Warmup);
        int exitCode = 0;
        // A failed start doesn't return here: the code 2 keeps the loop from running, and the
        // finally block still cleans up.
        if (!GameSetup.StartFirstScene(engine, options)) exitCode = 2;
        long frame = 0;
        var presence = new WindowPresence();
        long opened = Stopwatch.GetTimestamp();
        var cap = new FrameRateCap(options.FrameRateCap, engine.Log);
        var loadGarbage = new LoadGarbageCollector();
        var screenshots = new ScreenshotKey(folder.Path);
        try
        {
            while (exitCode == 0 && !Raylib.WindowShouldClose() && !engine.Application.QuitRequested && !signals.CloseRequested)
            {
                recorder?.Mark();
                if (presence.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Stopwatch.GetElapsedTime(opened).TotalSeconds, out double minimised))
                    engine.SetApplicationPaused(presence.Paused, minimised);
                if (presence.Now == WindowPresence.Activity.Minimised)
                {
                    // Nobody sees a minimised window: no frames, only a look at its events now and then.
                    Thread.Sleep(TimeSpan.FromSeconds(WindowPresence.MinimisedPollSeconds));
                    // EndDrawing normally polls the window's events, and this branch never reaches
                    // it. Without this call the window would not notice being restored or closed.
                    // The continue also skips the frame counter, so minimised time uses up none of
                    // a frame limit.
                    Raylib.PollInputEvents();
                    continue;
                }
                cap.Apply(engine, unfocused: presence.Now == WindowPresence.Activity.Unfocused);

                // Long frames are the engine's to cap; the first two after a minimised stretch would span all of it.
                float dt = options.FixedStepGiven ? options.FixedStep
                    : frame == 0 || presence.FramesSinceMinimised <= 2 ? 1f / 60f : Raylib.GetFrameTime();
                recorder?.Lap(FramePhase.Loop);
                engine.Tick(dt);
                display.Follow();
                screenshots.AfterTick(engine);
                loadGarbage.AfterTick(engine);
                frame++;
                recorder?.Lap(FramePhase.Tick);

                // The counter has already gone up, so a limit of 1 is met on the first pass: frame
                // is 1, and that frame is still drawn and presented before the break.
                bool last = options.FramesGiven && frame >= options.Frames;
                Raylib.BeginDrawing();
                DrawFrame(engine, renderer, uiRenderer, recorder);
                screenshots.AfterDrawing(engine);
                // Taken before EndDrawing swaps the buffers, while the finished frame is still the
                // one that gets read back.
                if (last && options.Screenshot is not null) SaveScreenshot(options.Screenshot);
                Raylib.EndDrawing();
                recorder?.Lap(FramePhase.Present);
                if (frame == 1)
                {
                    engine.Log.Info(StartupClock.FirstFrameLine());
                    CrashTest.AfterFirstFrame(options.CrashTest);
                }
                if (last) break;
            }
            if (signals.CloseRequested) engine.Log.Info(signals.Describe());
            if (recorder is not null && options.FrameTimes is not null)
            {
                // Starts a fresh mark after the loop. The summary reads the active scene and the
                // window size, so it must be made before the finally block disposes both.
                recorder.Mark();
                string summary = recorder.Summary(engine.Scenes.Active.Name, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Console.WriteLine(summary);
                recorder.Write(options.FrameTimes, summary);
            }
        }
        finally
        {
            // The renderers go first, as freeing GL resources needs the context that CloseWindow
            // destroys.
            uiRenderer.Dispose();
            renderer.Dispose();
            engine.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>
    /// Before the first scene is built, draws (unseen) with every state the game uses, so that the software GL's shader
    /// compiler runs, and lets go of its code, while little else is resident.
    /// </summary>
    private static void CompileShaderVariants(Engine engine, RaylibRenderer renderer, RaylibUiRenderer uiRenderer, RendererTuning tuning)
    {
        long started = Stopwatch.GetTimestamp();
        // Opening the window touched much of the compiler's code; letting it go first leaves only what compiling needs.
        if (tuning.ReleaseCompilerPages) ShaderCompilerPages.Release();
        // No EndDrawing follows in this method, so what is drawn here is not presented.
        Raylib.BeginDrawing();
        uiRenderer.CompileShaderVariants(engine);
        renderer.CompileShaderVariants(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (tuning.ReleaseCompilerPages) ShaderCompilerPages.Release();
        engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Shader variants compiled ahead in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms."));
    }

    private static string _fpsText = "";
    /// <summary>
    /// Starts at a value no frame rate can have, so the first caption is always built.
    /// </summary>
    private static int _fpsShown = -1;
    private static string? _nameShown;

    private static void DrawFrame(Engine engine, RaylibRenderer renderer, RaylibUiRenderer uiRenderer, FrameTimeRecorder? recorder)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool world = renderer.Draw(w, h);
        recorder?.Lap(FramePhase.World);
        uiRenderer.Draw(engine);
        // Draw reports false when the scene had no world to show, and the caption then fills in.
        // It is drawn after the interface and so lies on top of it.
        if (!world) DrawSceneCaption(engine, w, h);
        recorder?.Lap(FramePhase.Interface);
    }

    /// <summary>Scenes without a camera show their name and the frame rate, small, in a corner.</summary>
    private static void DrawSceneCaption(Engine engine, int w, int h)
    {
        int fps = Raylib.GetFPS();
        string name = engine.Scenes.Active.Name;
        // The text is rebuilt only when the rate or the name changes, which spares a new string
        // per frame. Comparing references is enough: an equal name in another string object costs
        // just one needless rebuild.
        if (fps != _fpsShown || !ReferenceEquals(name, _nameShown))
        {
            _fpsShown = fps;
            _nameShown = name;
            _fpsText = string.Create(CultureInfo.InvariantCulture, $"{name}  {fps} fps");
        }
        Raylib.DrawText(_fpsText, 12, h - 32, 20, Color.White);
    }

    private static void SaveScreenshot(string path)
    {
        // Raylib collects draw calls in a batch. Without this flush, the latest ones, such as the
        // caption, could be missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        // The full path gives even a bare file name a directory, the current one, so the directory
        // is null only for a root path.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(img, full);
        // The image's pixels are in native memory that the garbage collector doesn't free.
        Raylib.UnloadImage(img);
        Console.WriteLine($"screenshot: {full}");
    }
}
