using SkyHop.Platform.Core;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Flight;

/// <summary>A hint volume: the first time anything enters it, the tilt hint shows for 5 s; "abc" remembers it was seen.</summary>
public class tiltscrpt : Component
{
    public SceneObject? tilttt;

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (Engine.Prefs.HasKey(PrefKeys.Abc)) return;
        tilttt!.SetActive(true);
        Invoke(nameof(tiltfalse), 5f);
    }

    public void tiltfalse()
    {
        tilttt!.SetActive(false);
        Engine.Prefs.SetInt(PrefKeys.Abc, 1);
    }
}
