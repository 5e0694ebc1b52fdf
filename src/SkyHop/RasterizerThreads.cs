using System.Runtime.InteropServices;

namespace SkyHop;

/// <summary>
/// How many threads Mesa's software rasterizer (llvmpipe) starts: it reads LP_NUM_THREADS once, when the window's GL
/// loads, and takes one a core when it is unset. Every hand-off of the frame's draws wakes each of them, and the
/// frame's pixels do not shade faster past a handful, so on a machine of many cores the extra threads only add
/// processor time. A value the player set is left alone; hardware drivers never read it.
/// </summary>
internal static partial class RasterizerThreads
{
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>Rasterizer threads at most, when the player set none.</summary>
    public const int Most = 8;

    /// <summary>Call before the window opens.</summary>
    public static void Limit()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }) return;
        int count = Math.Min(Environment.ProcessorCount, Most);
        try
        {
            // Mesa reads the process's C environment, which Environment.SetEnvironmentVariable does not change.
            SetEnv(Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not a C library with setenv: the rasterizer keeps its own count.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
