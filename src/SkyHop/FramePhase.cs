namespace SkyHop;

/// <summary>The parts of a window frame the frame-time recorder counts allocations for.</summary>
internal enum FramePhase
{
    /// <summary>Between the end of one frame and the start of the next, and the frame-rate cap and focus checks.</summary>
    Loop,
    /// <summary>The engine's tick: input, physics, handlers, routines, audio.</summary>
    Tick,
    /// <summary>The world: sky, meshes, effects.</summary>
    World,
    /// <summary>The canvases (HUD, panels, the ad overlay) and the scene caption.</summary>
    Interface,
    /// <summary>Ending the frame: the swap and the screenshot.</summary>
    Present,
}
