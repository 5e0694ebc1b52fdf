using Raylib_cs;
using SkyHop.Game;
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop;

/// <summary>
/// Holds the window to the frame rate of --fps, else of the saved setting (which a settings panel may change while
/// the game runs). At 60 the swap also waits for the display's refresh when the v-sync setting is on and the driver
/// allows it; any other cap, or v-sync off, turns that wait off, so 120, 144 or uncapped are not held to a 60 Hz
/// screen. Behind another window the game is paused and draws only a few frames a second, whatever the settings.
/// </summary>
internal sealed class FrameRateCap(int? fromOption, Log log)
{
    private int _applied = -1;
    private bool _waits;
    private bool _reportedStrange;

    public void Apply(Engine engine, bool unfocused)
    {
        var prefs = engine.Prefs;
        int cap = unfocused ? WindowPresence.UnfocusedFramesPerSecond : fromOption ?? FrameRateSetting.Read(prefs);
        bool waits = !unfocused && cap == FrameRateSetting.Default && PlayerSettings.VSync.IsOn(engine);
        if (cap == _applied && waits == _waits) return;
        if (fromOption is null && prefs.HasKey(FrameRateSetting.Key) && !FrameRateSetting.IsValid(prefs.GetInt(FrameRateSetting.Key)) && !_reportedStrange)
        {
            _reportedStrange = true;
            log.Error($"The saved frame rate \"{prefs.GetInt(FrameRateSetting.Key)}\" makes no sense; the window holds {FrameRateSetting.Default} FPS.");
        }
        _applied = cap;
        _waits = waits;
        if (waits) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(cap);
        log.Info(unfocused ? $"Frame rate: {cap} FPS while another window has the focus."
            : $"Frame rate: {FrameRateSetting.Label(cap)}, v-sync {(waits ? "on" : "off")}.");
    }
}
