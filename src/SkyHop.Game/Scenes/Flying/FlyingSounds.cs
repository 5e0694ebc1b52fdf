using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// A flying scene's sounds: the calm music loop (the level manager sets it to the saved music volume "CurVol"), and
/// the button click, coin chime and engine hum at the saved sound volume "CurVol1".
/// </summary>
public sealed record FlyingSounds(AudioSource Music, AudioSource Pickup, EngineHum Engine)
{
    /// <summary>The sound volume before the settings were ever opened, as the sound slider starts it.</summary>
    public const float DefaultEffectsVolume = 0.5f;

    public static FlyingSounds Build(Engine engine)
    {
        var prefs = engine.Prefs;
        float effects = prefs.HasKey(PrefKeys.EffectsVolume) ? System.Math.Clamp(prefs.GetFloat(PrefKeys.EffectsVolume), 0f, 1f) : DefaultEffectsVolume;
        if (float.IsNaN(effects)) effects = DefaultEffectsVolume;
        var sounds = engine.CreateObject("Sounds");
        var music = sounds.AddComponent<AudioSource>(s => { s.Clip = ClipLibrary.MusicLoop; s.Loop = true; s.PlayOnActivate = true; });
        var pickup = engine.CreateObject("Pickup sound", sounds).AddComponent<AudioSource>(s => { s.Clip = ClipLibrary.PickupChime; s.Volume = effects; });
        var hum = engine.CreateObject("Engine sound", sounds).AddComponent<EngineHum>(h =>
        {
            h.IdleVolume *= effects;
            h.FullVolume *= effects;
        });
        engine.Ui.ClickSound = engine.CreateObject("Click", sounds).AddComponent<AudioSource>(s => { s.Clip = ClipLibrary.ButtonClick; s.Volume = effects; });
        return new FlyingSounds(music, pickup, hum);
    }
}
