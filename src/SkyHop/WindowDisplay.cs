using Raylib_cs;
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Platform.Core;
using Key = SkyHop.Platform.Input.Key;

namespace SkyHop;

/// <summary>
/// The window as the player's display settings want it: opened at the size last left (or --width/--height), with
/// anti-aliasing and v-sync as saved, fullscreen when saved so (or --fullscreen); then kept so every frame, as the
/// settings screen, F11 or Alt+Enter change the saved choice, and the windowed size remembered as the player drags it.
/// The v-sync wait is then the frame-rate cap's to keep (<see cref="FrameRateCap"/>), as it depends on the cap too.
/// </summary>
internal sealed class WindowDisplay
{
    private readonly Engine _engine;

    private WindowDisplay(Engine engine) => _engine = engine;

    public static WindowDisplay Open(CommandLine options, Engine engine)
    {
        if (options.WindowMode is bool fullscreen) PlayerSettings.Fullscreen.Write(engine, fullscreen ? 1 : 0);
        bool vsync = PlayerSettings.VSync.IsOn(engine);
        // raylib would otherwise wait inside its frame for as long as the window lies minimised, so the game could not
        // tell how long that was; the host's loop rests while minimised instead (WindowPresence).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (PlayerSettings.AntiAliasing.IsOn(engine)) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        int width = options.SizeGiven ? options.Width : PlayerSettings.WindowWidth.Read(engine);
        int height = options.SizeGiven ? options.Height : PlayerSettings.WindowHeight.Read(engine);
        Raylib.InitWindow(width, height, "Sky Hop");
        var display = new WindowDisplay(engine);
        display.Follow();
        return display;
    }

    /// <summary>After a tick: the fullscreen keys, then the window brought in line with the saved settings.</summary>
    public void Follow()
    {
        var input = _engine.Input;
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        // The engine's key queue keeps a quick tap that asking raylib about F11 now would lose.
        if (input.GetKeyDown(Key.F11) || (alt && input.GetKeyDown(Key.Enter)))
            PlayerSettings.Fullscreen.Write(_engine, PlayerSettings.Fullscreen.IsOn(_engine) ? 0 : 1);

        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (PlayerSettings.Fullscreen.IsOn(_engine) != fullscreen) Raylib.ToggleBorderlessWindowed();
        else if (!fullscreen && Raylib.IsWindowResized()) RememberSize();
    }

    private void RememberSize()
    {
        PlayerSettings.WindowWidth.Write(_engine, Raylib.GetScreenWidth());
        PlayerSettings.WindowHeight.Write(_engine, Raylib.GetScreenHeight());
    }
}
