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
        return options.Headless ? HeadlessHost.Run(options) : WindowedHost.Run(options);
    }
}
