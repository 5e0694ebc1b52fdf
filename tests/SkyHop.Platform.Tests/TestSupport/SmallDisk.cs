using System.Diagnostics;

namespace SkyHop.Platform.Tests.TestSupport;

/// <summary>
/// A real, tiny file system (a tmpfs of a few kilobytes) mounted in a temporary folder, to fill up like a full disk or
/// to turn read-only. Mounting needs root; <see cref="CannotMountReason"/> says why when it cannot be done here.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Probe = new(TryMountOnce);

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    private string FillerPath => System.IO.Path.Combine(Path, "filler");

    /// <summary>Null when small disks can be mounted on this machine, else why not.</summary>
    public static string? CannotMountReason => Probe.Value;

    public static SmallDisk Mount(int kilobytes)
    {
        string dir = TestEngine.CreateTempFolder();
        string? error = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", dir);
        if (error is not null) throw new InvalidOperationException($"mounting a tmpfs failed: {error}");
        return new SmallDisk(dir);
    }

    /// <summary>Writes a filler file until the disk refuses more.</summary>
    public void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
        }
        // Whatever a partial block took is given back too: the disk is full to the last byte.
        try
        {
            while (true)
            {
                filler.Write(block, 0, 1);
                filler.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(FillerPath);

    public void MakeReadOnly()
    {
        string? error = Run("mount", "-o", "remount,ro", Path);
        if (error is not null) throw new InvalidOperationException($"remounting read-only failed: {error}");
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }

    private static string? TryMountOnce()
    {
        if (!OperatingSystem.IsLinux()) return "Small disks are mounted as tmpfs, which only Linux has.";
        try
        {
            using var disk = Mount(16);
            return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"Cannot mount a small tmpfs here (needs root and the right to mount): {ex.Message}";
        }
    }

    /// <summary>Runs a command; null when it succeeded, else its error output.</summary>
    private static string? Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string error = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? null : $"{command} exited with {p.ExitCode}: {error.Trim()}";
    }
}

/// <summary>A test that needs <see cref="SmallDisk"/>; skipped with the reason where disks cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.CannotMountReason is string reason) Skip = reason;
    }
}
