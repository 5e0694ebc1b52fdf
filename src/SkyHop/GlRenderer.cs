using System.Runtime.InteropServices;
using Raylib_cs;

namespace SkyHop;

/// <summary>The GL that raylib drew with, read through raylib's own loaded entry point once its window is open.</summary>
internal static class GlRenderer
{
    private const uint GlVersion = 0x1F02;
    private const uint GlRendererName = 0x1F01;

    /// <summary>Said where no window was opened.</summary>
    public const string None = "none (no window)";

    /// <summary>E.g. "llvmpipe (LLVM 15.0.6, 256 bits), OpenGL 4.5 (Compatibility Profile) Mesa 22.3.6"; main thread, window open.</summary>
    public static unsafe string Describe()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)
                || !NativeLibrary.TryGetExport(library, "glad_glGetString", out nint slot))
                return "unknown (raylib's GL entry points cannot be found)";
            var getString = (delegate* unmanaged<uint, byte*>)*(nint*)slot;
            if (getString is null) return "unknown (no GL context)";
            string? renderer = Marshal.PtrToStringUTF8((nint)getString(GlRendererName));
            string? version = Marshal.PtrToStringUTF8((nint)getString(GlVersion));
            return $"{renderer ?? "unknown"}, OpenGL {version ?? "unknown"}";
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return $"unknown ({e.Message})";
        }
    }
}
