using SkyHop.Game;
using SkyHop.Platform.Audio;

namespace SkyHop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Sky Hop {GameVersion.Number}");
            return 0;
        }
        using var folder = DataFolder.Open(options.DataDir, out string problem);
        if (folder is null)
        {
            Console.Error.WriteLine(problem);
            // Someone who started the game from the desktop sees no terminal: say it in a window too.
            if (!options.Headless && DisplayCheck.HasDisplay()) StartupMessageWindow.Show(problem, options.Width, options.Height);
            return 2;
        }
        // From here on there is a game to save: a signal to stop closes it as its window's close does.
        using var signals = new CloseSignals();
        CrashReport.Install(folder.Path);
        ClipLibrary.SynthesiseAhead();
        if (!options.Headless) RasterizerThreads.Limit();
        try
        {
            return options.Headless ? HeadlessHost.Run(options, folder, signals) : WindowedHost.Run(options, folder, signals);
        }
        catch (Exception e)
        {
            // The hosts' own cleanup has run by now: the closing save, the window closed.
            CrashReport.Write(e, "the main loop");
            return CrashReport.ExitCode;
        }
    }
}
