using System.Diagnostics;
using System.Globalization;

namespace SkyHop;

/// <summary>Runs the engine without a window: fixed frame time, scripted input, a set number of frames.</summary>
internal static class HeadlessHost
{
    public static int Run(CommandLine options)
    {
        using var engine = GameSetup.CreateEngine(options, input: null);
        if (!GameSetup.StartFirstScene(engine, options)) return 2;
        var clock = Stopwatch.StartNew();
        int frames = 0;
        for (; frames < options.Frames && !engine.Application.QuitRequested; frames++)
            engine.Tick(options.FixedStep);
        clock.Stop();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "headless: {0} frames, {1:F2} s game time, scene \"{2}\" (#{3}), {4} objects, {5} handler failures, {6:F0} ms wall",
            frames, engine.Time.Time, engine.Scenes.Active.Name, engine.Scenes.Active.BuildIndex, engine.Objects.Count,
            engine.Handlers.FailureCount, clock.Elapsed.TotalMilliseconds));
        return 0;
    }
}
