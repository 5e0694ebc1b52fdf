using System.Globalization;
using System.Runtime.InteropServices;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Lets go of the resident code of the shader compiler that Mesa's software GL driver loads (LLVM), and of the
/// driver's own. Loading LLVM faults in about 50 MB of its code, which runs only while a new shader variant is
/// compiled; the driver's library also holds its GLSL compiler, which runs as rarely, beside the drawing code, which
/// faults back in on the next frame (about 2 MB of the 8 MB resident). The pages are clean file pages: they stay in
/// the system's file cache and come back when they run again. Linux only; nothing happens where neither is loaded.
/// </summary>
public static partial class ShaderCompilerPages
{
    private const int DontNeed = 4;

    /// <summary>LLVM; the driver as Mesa 22 ships it, then as later versions do.</summary>
    private static readonly string[] LibraryPrefixes = ["libLLVM", "swrast_dri", "libgallium"];

    /// <summary>
    /// Releases the pages on a pool thread: reading the kernel's page accounting takes over 10 ms, which the frame
    /// should not wait for. Dropping a clean code page is safe while another thread runs it: it faults back in.
    /// </summary>
    public static void ReleaseInBackground()
    {
        if (OperatingSystem.IsLinux()) ThreadPool.UnsafeQueueUserWorkItem(static _ => Release(), null);
    }

    /// <summary>Releases the pages now, on the calling thread; for start-up, before anything else is resident.</summary>
    public static void Release()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            foreach (var m in CodeMappings(File.ReadLines("/proc/self/smaps")))
                Advise((nint)m.Start, (nuint)(m.End - m.Start), DontNeed);
        }
        // Only a hint to the kernel, and on a pool thread an escaping exception would end the game: if the page
        // accounting cannot be read or madvise is missing, the pages simply stay.
        catch (Exception) { }
    }

    internal readonly record struct Mapping(ulong Start, ulong End);

    /// <summary>
    /// The compiler's and the driver's read-only executable mappings in /proc/self/smaps text that hold no private
    /// (written) page: dropping a written page would lose its contents, so a mapping with any is left alone.
    /// </summary>
    internal static List<Mapping> CodeMappings(IEnumerable<string> smaps)
    {
        var found = new List<Mapping>();
        Mapping current = default;
        bool candidate = false;
        foreach (string line in smaps)
        {
            if (IsHeader(line))
            {
                candidate = TryParseHeader(line, out current);
                continue;
            }
            if (candidate && line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (Kilobytes(line) == 0) found.Add(current);
                candidate = false;
            }
        }
        return found;
    }

    // A header reads "start-end perms offset dev inode path"; a field line begins with its name and a colon.
    private static bool IsHeader(string line)
    {
        int space = line.IndexOf(' ');
        return space > 0 && line.IndexOf('-', 0, space) > 0 && line.IndexOf(':', 0, space) < 0;
    }

    private static bool TryParseHeader(string line, out Mapping mapping)
    {
        mapping = default;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[1] != "r-xp") return false;
        string file = Path.GetFileName(fields[5].Trim());
        if (!Array.Exists(LibraryPrefixes, prefix => file.StartsWith(prefix, StringComparison.Ordinal))) return false;
        var range = fields[0].Split('-');
        if (range.Length != 2
            || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)
            || end <= start) return false;
        mapping = new Mapping(start, end);
        return true;
    }

    private static long Kilobytes(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb) ? kb : -1;
    }

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Advise(nint address, nuint length, int advice);
}
