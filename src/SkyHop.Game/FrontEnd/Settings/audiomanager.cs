using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>Gives a music source the saved "musicvolume" when its scene starts (0 while nothing wrote the key).</summary>
public sealed class audiomanager : Component
{
    public AudioSource? music;

    protected override void OnStart() => music!.Volume = Engine.Prefs.GetFloat(PrefKeys.Musicvolume);
}
