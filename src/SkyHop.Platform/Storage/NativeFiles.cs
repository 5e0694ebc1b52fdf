using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SkyHop.Platform.Storage;

/// <summary>
/// The few POSIX calls .NET does not offer: opening without blocking (a FIFO must not hang start-up), asking what kind of
/// file a handle is, and appending with O_APPEND so two writers never write over each other's lines.
/// Every call reports "not available" instead of throwing where libc or the call is missing.
/// </summary>
internal static class NativeFiles
{
    private const int ORdOnly = 0x0, OWrOnly = 0x1, ORdWr = 0x2, OCreat = 0x40, OAppend = 0x400, ONonBlock = 0x800, OCloExec = 0x80000;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1, StatxSize = 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, StatxBufferSize = 256;

    private const int LockExclusive = 2, LockNonBlocking = 4;

    public const int ENoEnt = 2, EIntr = 4, EWouldBlock = 11, ENotDir = 20;

    public static bool Available { get; } = OperatingSystem.IsLinux() && Probe();

    public enum Kind { Regular, Directory, Other }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int SysOpen(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int SysStatx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int SysFlock(SafeFileHandle fd, int operation);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint SysWrite(SafeFileHandle fd, ref byte buffer, nint count);

    private static bool Probe()
    {
        try
        {
            // statx on "/" proves both that libc loads and that the call exists (glibc 2.28 and later).
            return SysStatx(-100, "/", 0, StatxType, new byte[StatxBufferSize]) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Opens for reading without waiting for a writer; errno on failure.</summary>
    public static SafeFileHandle? OpenForReading(string path, out int errno) => Open(path, ORdOnly | ONonBlock | OCloExec, out errno);

    /// <summary>Opens (creating it) for appending: every write lands at the end of the file, whoever else writes to it.</summary>
    public static SafeFileHandle? OpenForAppending(string path, out int errno) => Open(path, OWrOnly | OCreat | OAppend | OCloExec, out errno);

    /// <summary>Opens (creating it) for reading and writing, for a lock file.</summary>
    public static SafeFileHandle? OpenForLocking(string path, out int errno) => Open(path, ORdWr | OCreat | OCloExec, out errno);

    /// <summary>Takes an exclusive lock without waiting; <see cref="EWouldBlock"/> when another holds it.</summary>
    public static bool TryLockExclusive(SafeFileHandle handle, out int errno)
    {
        bool locked = SysFlock(handle, LockExclusive | LockNonBlocking) == 0;
        errno = locked ? 0 : Marshal.GetLastPInvokeError();
        return locked;
    }

    private static SafeFileHandle? Open(string path, int flags, out int errno)
    {
        int fd;
        do
        {
            fd = SysOpen(path, flags, Convert.ToInt32("644", 8));
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        } while (fd < 0 && errno == EIntr);
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>What kind of file the handle is and its size; false with errno when it cannot be told.</summary>
    public static bool TryDescribe(SafeFileHandle handle, out Kind kind, out long size, out int errno)
    {
        var buffer = new byte[StatxBufferSize];
        kind = Kind.Other;
        size = 0;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (SysStatx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType | StatxSize, buffer) != 0)
            {
                errno = Marshal.GetLastPInvokeError();
                return false;
            }
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        kind = type switch { 0x8000 => Kind.Regular, 0x4000 => Kind.Directory, _ => Kind.Other };
        size = (long)BitConverter.ToUInt64(buffer, SizeOffset);
        errno = 0;
        return true;
    }

    /// <summary>Writes all of <paramref name="bytes"/>; false with errno when the system refuses (a full disk, a lost device).</summary>
    public static bool WriteAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes, out int errno)
    {
        errno = 0;
        while (!bytes.IsEmpty)
        {
            nint n = SysWrite(handle, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (n < 0)
            {
                errno = Marshal.GetLastPInvokeError();
                if (errno == EIntr) continue;
                return false;
            }
            bytes = bytes[(int)n..];
        }
        return true;
    }

    /// <summary>The system's words for an errno value.</summary>
    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);
}
