using System.Runtime.InteropServices;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Rendering.Backend;

/// <summary>
/// Hands the draws made so far to the GL without waiting for them. Mesa's software rasterizer otherwise keeps a
/// frame's draws until the buffer swap and only then shades them on its threads, which sit idle until then while the
/// main thread works out the vertices. A frame hands over once most of the opaque world is in (the threads shade it
/// while the rest goes in), before a heavy translucent part, and after the world (the threads shade it while the
/// interface is built). Each hand-off wakes every rasterizer thread, a cost on the main thread, so more of them made
/// frames slower. Linux only; where the GL library cannot be called the frame simply goes to the GL at the swap.
/// </summary>
internal sealed partial class DrawHandOff(Log log, Action? flush = null)
{
    private readonly Action _flush = flush ?? Flush;
    private bool _unavailable = flush is null && !OperatingSystem.IsLinux();

    public void HandOff()
    {
        if (_unavailable) return;
        try
        {
            _flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            log.Error($"The GL library could not be called to start drawing early ({e.GetType().Name}); frames are drawn at the swap.");
        }
    }

    /// <summary>Share of the opaque world's triangles drawn before the first hand-off, the near part of it.</summary>
    public const float EarlyShare = 0.6f;

    /// <summary>
    /// Index of the opaque draw after which the world is first handed over: the one that takes the triangles drawn
    /// past <see cref="EarlyShare"/> of the <paramref name="total"/>; -1 when that is the last one, as the second
    /// hand-off follows soon.
    /// </summary>
    public static int EarlyAfter(ReadOnlySpan<DrawItem> opaque, long total)
    {
        long drawn = 0;
        for (int i = 0; i < opaque.Length - 1; i++)
        {
            drawn += opaque[i].Mesh.TriangleCount;
            if (drawn >= EarlyShare * total && drawn > 0) return i;
        }
        return -1;
    }

    /// <summary>Least share of the world's triangles in its translucent part for a hand-off before that part.</summary>
    public const float HeavyTranslucentShare = 0.1f;

    /// <summary>
    /// True when the translucent part is worth a hand-off of its own before it: a storm's cloud deck and rain are a
    /// quarter of the world's triangles, blended, and the threads shade the opaque world meanwhile; a few glows are not.
    /// </summary>
    public static bool BeforeTranslucent(long opaqueTriangles, long translucentTriangles) =>
        translucentTriangles > 0 && translucentTriangles >= HeavyTranslucentShare * (translucentTriangles + opaqueTriangles);

    /// <summary>Triangles of <paramref name="items"/>, which the rules above weigh.</summary>
    public static long Triangles(ReadOnlySpan<DrawItem> items)
    {
        long total = 0;
        foreach (ref readonly var item in items) total += item.Mesh.TriangleCount;
        return total;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
