using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SkyHop.Platform.Storage;

/// <summary>
/// The few POSIX calls .NET does not offer: opening without blocking (a FIFO must not hang start-up) and without
/// following a link (one planted in the data folder must not lead a write elsewhere), asking what kind of file a handle
/// is, and appending with O_APPEND so two writers never write over each other's lines.
/// Every call reports "not available" instead of throwing where libc or the call is missing.
/// </summary>
internal static class NativeFiles
{
    private const int ORdOnly = 0x0, OWrOnly = 0x1, ORdWr = 0x2, OCreat = 0x40, OExcl = 0x80, OAppend = 0x400, ONonBlock = 0x800, OCloExec = 0x80000;
    private const int ModeReadWriteReadRead = 0x1A4; // 0644
    // The one open flag whose value differs between the machines .NET runs Linux on.
    private static readonly int ONoFollow =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1, StatxNlink = 0x4, StatxSize = 0x200;
    private const int NlinkOffset = 16, ModeOffset = 28, SizeOffset = 40, StatxBufferSize = 256;

    private const int LockExclusive = 2, LockNonBlocking = 4;

    public const int EPerm = 1, ENoEnt = 2, EIntr = 4, ENxIo = 6, EWouldBlock = 11, EAcces = 13, ENotDir = 20, EIsDir = 21, ERoFs = 30, ELoop = 40;

    public static bool Available { get; } = OperatingSystem.IsLinux() && Probe();

    public enum Kind { Regular, Directory, Other }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int SysOpen(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int SysStatx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int SysStatxFd(int dirfd, ref byte emptyPath, int flags, uint mask, ref byte buffer);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int SysFlock(SafeFileHandle fd, int operation);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint SysWriteFd(int fd, ref byte buffer, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int SysFsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int SysClose(int fd);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int SysOpenBytes(ref byte path, int flags, int mode);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int SysRename(ref byte from, ref byte to);

    [DllImport("libc", EntryPoint = "unlink", SetLastError = true)]
    private static extern int SysUnlink(ref byte path);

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

    /// <summary>Opens for reading without waiting for a writer; errno on failure. A link is followed unless <paramref name="followLinks"/> is false (<see cref="ELoop"/>).</summary>
    public static SafeFileHandle? OpenForReading(string path, out int errno, bool followLinks = true) =>
        Open(path, ORdOnly | ONonBlock | OCloExec | (followLinks ? 0 : ONoFollow), out errno);

    /// <summary>
    /// Opens (creating it) a regular file for appending: every write lands at the end of the file, whoever else writes
    /// to it. A link, a FIFO, a folder or a device is refused without waiting on it, and <paramref name="problem"/> says what it is.
    /// </summary>
    public static SafeFileHandle? OpenRegularForAppending(string path, out string problem) =>
        OpenRegular(path, OWrOnly | OCreat | OAppend, out problem, out _);

    /// <summary>Opens (creating it) a regular file for a lock, for reading and writing, else for reading only (all a lock needs).</summary>
    public static SafeFileHandle? OpenRegularForLocking(string path, out string problem, out int errno) =>
        OpenRegular(path, ORdWr | OCreat, out problem, out errno) is { } handle ? handle
        : errno is EAcces or EPerm or ERoFs ? OpenRegular(path, ORdOnly, out problem, out errno) : null;

    private static SafeFileHandle? OpenRegular(string path, int flags, out string problem, out int errno)
    {
        var handle = Open(path, flags | ONoFollow | ONonBlock | OCloExec, out errno);
        if (handle is null)
        {
            problem = errno switch
            {
                ELoop => "it is a link, and links in the data folder are not followed",
                EIsDir => "it is a folder",
                ENxIo => "it is not a regular file (a pipe, a device or a socket)",
                _ => Describe(errno),
            };
            return null;
        }
        if (!TryDescribe(handle, out var kind, out _, out errno) || kind != Kind.Regular)
        {
            handle.Dispose();
            problem = errno != 0 ? Describe(errno) : kind == Kind.Directory ? "it is a folder" : "it is not a regular file (a pipe, a device or a socket)";
            errno = errno != 0 ? errno : ENxIo;
            return null;
        }
        problem = "";
        return handle;
    }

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
            fd = SysOpen(path, flags, ModeReadWriteReadRead);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        } while (fd < 0 && errno == EIntr);
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>What kind of file the handle is and its size; false with errno when it cannot be told.</summary>
    public static bool TryDescribe(SafeFileHandle handle, out Kind kind, out long size, out int errno) =>
        TryDescribe(handle, out kind, out size, out _, out errno);

    /// <summary>True when the handle's file has no name left: it, or its folder, was deleted while open.</summary>
    public static bool IsUnlinked(SafeFileHandle handle) => TryDescribe(handle, out _, out _, out long links, out _) && links == 0;

    // Without garbage: the log asks this for every line it writes.
    private static bool TryDescribe(SafeFileHandle handle, out Kind kind, out long size, out long links, out int errno)
    {
        Span<byte> buffer = stackalloc byte[StatxBufferSize];
        byte emptyPath = 0;
        kind = Kind.Other;
        size = links = 0;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (SysStatxFd((int)handle.DangerousGetHandle(), ref emptyPath, AtEmptyPath, StatxType | StatxNlink | StatxSize, ref buffer[0]) != 0)
            {
                errno = Marshal.GetLastPInvokeError();
                return false;
            }
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        int type = BitConverter.ToUInt16(buffer[ModeOffset..]) & 0xF000;
        kind = type switch { 0x8000 => Kind.Regular, 0x4000 => Kind.Directory, _ => Kind.Other };
        size = (long)BitConverter.ToUInt64(buffer[SizeOffset..]);
        links = BitConverter.ToUInt32(buffer[NlinkOffset..]);
        errno = 0;
        return true;
    }

    /// <summary>Writes all of <paramref name="bytes"/>; false with errno when the system refuses (a full disk, a lost device).</summary>
    public static bool WriteAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes, out int errno)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return WriteAll((int)handle.DangerousGetHandle(), bytes, out errno);
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to a new file <paramref name="temporary"/>, flushes it to disk and renames it over
    /// <paramref name="path"/>, through plain descriptors and paths converted once, so a save builds no garbage. On failure the temporary file is
    /// taken away again and an <see cref="IOException"/> says why.
    /// </summary>
    public static void WriteFileAndRename(NativePath temporary, NativePath path, ReadOnlySpan<byte> bytes)
    {
        // A file of this name can only be a leftover of our own whose removal failed.
        SysUnlink(ref temporary.Bytes[0]);
        int fd, errno;
        do
        {
            fd = SysOpenBytes(ref temporary.Bytes[0], OWrOnly | OCreat | OExcl | OCloExec, ModeReadWriteReadRead);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        } while (fd < 0 && errno == EIntr);
        if (fd < 0) throw new IOException($"{temporary} could not be created: {Describe(errno)}");
        bool whole = WriteAll(fd, bytes, out errno) && Fsync(fd, out errno);
        bool closed = SysClose(fd) == 0;
        if (!closed && whole)
        {
            whole = false;
            errno = Marshal.GetLastPInvokeError();
        }
        if (!whole)
        {
            SysUnlink(ref temporary.Bytes[0]);
            throw new IOException($"{temporary} could not be written: {Describe(errno)}");
        }
        if (SysRename(ref temporary.Bytes[0], ref path.Bytes[0]) == 0) return;
        errno = Marshal.GetLastPInvokeError();
        SysUnlink(ref temporary.Bytes[0]);
        throw new IOException($"{temporary} could not be renamed to {path}: {Describe(errno)}");
    }

    private static bool Fsync(int fd, out int errno)
    {
        bool synced = SysFsync(fd) == 0;
        errno = synced ? 0 : Marshal.GetLastPInvokeError();
        return synced;
    }

    private static bool WriteAll(int fd, ReadOnlySpan<byte> bytes, out int errno)
    {
        errno = 0;
        while (!bytes.IsEmpty)
        {
            nint n = SysWriteFd(fd, ref MemoryMarshal.GetReference(bytes), bytes.Length);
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
