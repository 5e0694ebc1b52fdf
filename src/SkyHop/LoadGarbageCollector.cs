using System.Runtime;
using SkyHop.Platform.Core;

namespace SkyHop;

/// <summary>
/// Hands a scene load's garbage back to the system before the new scene's first frame. Building a flying scene
/// allocates several times what it keeps (mesh builders, a fresh save's second load), and a flight allocates
/// nothing afterwards, so without this no collection would ever run and the window would hold the load's peak
/// for as long as it stays open.
/// </summary>
internal sealed class LoadGarbageCollector
{
    private int _seenLoadCount;

    /// <summary>Call after a tick, before drawing: collects once after each frame in which a scene was loaded.</summary>
    public void AfterTick(Engine engine)
    {
        if (engine.Scenes.LoadCount == _seenLoadCount) return;
        _seenLoadCount = engine.Scenes.LoadCount;
        // Compacting, so the emptied regions can be decommitted rather than kept as free space.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
