using System.Diagnostics;
using System.Globalization;

namespace SkyHop;

/// <summary>
/// Runs the engine without a window: fixed frame time, scripted input, a set number of frames. Long runs report the
/// managed heap every ten minutes of game time, so a soak shows whether memory stays flat.
/// </summary>
internal static class HeadlessHost
{
    private const double ReportEverySeconds = 600;

    public static int Run(CommandLine options, DataFolder folder, CloseSignals signals)
    {
        using var engine = GameSetup.CreateEngine(options, folder, input: null);
        GameSetup.NameRenderer(engine, GlRenderer.None);
        if (!GameSetup.StartFirstScene(engine, options)) return 2;
        var clock = Stopwatch.StartNew();
        long frames = 0;
        long reportEvery = (long)System.Math.Max(1, System.Math.Round(ReportEverySeconds / options.FixedStep));
        double heapAtStart = 0;
        var steady = new SteadySpeedMeter(ThreadProcessorClock.Seconds);
        for (; frames < options.Frames && !engine.Application.QuitRequested && !signals.CloseRequested; frames++)
        {
            engine.Tick(options.FixedStep);
            steady.AfterFrame(engine.Scenes.LoadCount, engine.Time.UnscaledTime, clock.Elapsed.TotalSeconds);
            if (frames == 0)
            {
                heapAtStart = HeapMegabytes();
                CrashTest.AfterFirstFrame(options.CrashTest);
            }
            else if ((frames + 1) % reportEvery == 0) Report(engine, frames + 1);
        }
        clock.Stop();
        steady.Finish();
        if (signals.CloseRequested) engine.Log.Info(signals.Describe());
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "headless: {0} frames, {1:F2} s game time, scene \"{2}\" (#{3}), {4} objects, {5} handler failures, {6:F0} ms wall, {7}, managed heap {8:F2} MB after the first frame and {9:F2} MB at the end",
            frames, engine.Time.Time, engine.Scenes.Active.Name, engine.Scenes.Active.BuildIndex, engine.Objects.Count,
            engine.Handlers.FailureCount, clock.Elapsed.TotalMilliseconds, steady.Describe(), heapAtStart, HeapMegabytes()));
        return 0;
    }

    private static void Report(Platform.Core.Engine engine, long frames) =>
        engine.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Headless: {0} frames, {1:F0} s game time, scene \"{2}\", {3} handler failures, managed heap {4:F2} MB.",
            frames, engine.Time.Time, engine.Scenes.Active.Name, engine.Handlers.FailureCount, HeapMegabytes()));

    // A full collection first, so the figure is what is still in use rather than garbage not yet collected.
    private static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}
