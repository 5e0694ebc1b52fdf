using SkyHop.Platform.Core;

namespace SkyHop.Platform.Audio;

/// <summary>
/// The game's sounds, synthesised in code the first time each is asked for and then shared: they are immutable.
/// </summary>
public static class ClipLibrary
{
    public const int Rate = 44100;

    private static readonly Lazy<AudioClip> Hum = new(() => Synth.EngineHum(Rate));
    private static readonly Lazy<AudioClip> Chime = new(() => Synth.PickupChime(Rate));
    private static readonly Lazy<AudioClip> Beep = new(() => Synth.WarningBeep(Rate));
    private static readonly Lazy<AudioClip> Click = new(() => Synth.ButtonClick(Rate));
    private static readonly Lazy<AudioClip> Music = new(() => Synth.MusicLoop(Rate / 2));
    private static readonly Lazy<AudioClip> Boom = new(() => Synth.Explosion(Rate));

    /// <summary>
    /// Starts synthesising every clip on the thread pool. The music alone takes a tenth of a second, which the first
    /// scene that plays it would otherwise add to its load; started with the process, it is ready before the window is.
    /// </summary>
    public static void SynthesiseAhead()
    {
        foreach (var clip in new[] { Music, Hum, Boom, Chime, Beep, Click }) Precompute.InBackground(clip);
    }

    /// <summary>A one-second seamless loop of a propeller engine's drone; play it looped and move its pitch.</summary>
    public static AudioClip EngineHum => Hum.Value;

    /// <summary>A bright two-note rising chime for a coin or checkpoint.</summary>
    public static AudioClip PickupChime => Chime.Value;

    /// <summary>Two short beeps in half a second; looped, a cockpit warning.</summary>
    public static AudioClip WarningBeep => Beep.Value;

    /// <summary>A short soft tick for buttons.</summary>
    public static AudioClip ButtonClick => Click.Value;

    /// <summary>Ten seconds of a calm I–V–vi–IV progression (C, G, Am, F) that loops seamlessly.</summary>
    public static AudioClip MusicLoop => Music.Value;

    /// <summary>A low noise burst with a thump, for a crash.</summary>
    public static AudioClip Explosion => Boom.Value;
}
