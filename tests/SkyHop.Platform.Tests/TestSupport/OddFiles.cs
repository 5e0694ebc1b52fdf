using System.Diagnostics;

namespace SkyHop.Platform.Tests.TestSupport;

/// <summary>Puts something that is not a plain file where a file should be: what a reader must refuse without hanging.</summary>
internal static class OddFiles
{
    /// <summary>Makes <paramref name="kind"/> ("fifo", "link to /dev/zero" or "folder") at <paramref name="path"/>; false for any other kind.</summary>
    public static bool TryMake(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                using (var p = Process.Start("mkfifo", path)) p.WaitForExit();
                return true;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case "folder":
                Directory.CreateDirectory(path);
                return true;
            default:
                return false;
        }
    }
}
