using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Platform.Services;

/// <summary>Process-level settings and requests: quitting, the foreground state and the screen-sleep time-out.</summary>
public sealed class ApplicationService
{
    /// <summary>The screen-sleep value that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>The screen-sleep value that follows the system setting.</summary>
    public const int SystemSetting = -2;

    private readonly Log _log;
    private readonly PreferenceStore _prefs;

    internal ApplicationService(Log log, PreferenceStore prefs)
    {
        _log = log;
        _prefs = prefs;
    }

    /// <summary>Screen-sleep time-out: <see cref="NeverSleep"/>, <see cref="SystemSetting"/> or seconds.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>True while the application is in the background.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>
    /// Real seconds the window spent minimised during the pause that ended last; 0 when it only lost focus or a
    /// full-screen ad covered it. Read by resume handlers.
    /// </summary>
    public double MinimisedSeconds { get; internal set; }

    /// <summary>Set once something asked the application to end; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after this frame; the store is saved on the way out.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        _log.Info("Quit requested.");
        _prefs.SaveBeforeClosing();
    }
}
