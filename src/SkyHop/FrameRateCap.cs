using Raylib_cs;
using SkyHop.Game;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop;

/// <summary>
/// Holds the window to the frame rate of --fps, else of the saved setting (which a settings panel may change while
/// the game runs). At 60 the swap also waits for the display's refresh where the driver allows it; any other cap turns
/// that wait off, so 120, 144 or uncapped are not held to a 60 Hz screen. Behind another window the game is paused and
/// draws only a few frames a second, whatever the setting.
/// </summary>
internal sealed class FrameRateCap(int? fromOption, Log log)
{
    private int _applied = -1;
    private bool _reportedStrange;

    public void Apply(PreferenceStore prefs, bool unfocused)
    {
        int cap = unfocused ? WindowPresence.UnfocusedFramesPerSecond : fromOption ?? FrameRateSetting.Read(prefs);
        if (cap == _applied) return;
        if (fromOption is null && prefs.HasKey(FrameRateSetting.Key) && !FrameRateSetting.IsValid(prefs.GetInt(FrameRateSetting.Key)) && !_reportedStrange)
        {
            _reportedStrange = true;
            log.Error($"The saved frame rate \"{prefs.GetInt(FrameRateSetting.Key)}\" makes no sense; the window holds {FrameRateSetting.Default} FPS.");
        }
        _applied = cap;
        if (cap == FrameRateSetting.Default) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(cap);
        log.Info(unfocused ? $"Frame rate: {cap} FPS while another window has the focus." : $"Frame rate: {FrameRateSetting.Label(cap)}.");
    }
}
