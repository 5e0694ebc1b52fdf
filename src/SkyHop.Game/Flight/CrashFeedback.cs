using SkyHop.Game.Level;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// On the aircraft's explosion: when it goes off, the engine falls silent, the blast is heard and the camera shakes,
/// whichever rule set it off (terrain, a mast, a hard touchdown).
/// </summary>
public sealed class CrashFeedback : Component
{
    public AudioSource? blast;

    protected override void OnActivated()
    {
        Engine.FindWithTag(Tags.MainCamera)?.GetComponent<CameraShake>()?.Kick();
        Engine.Find(PanalManager.ObjectName)?.GetComponent<PanalManager>()?.planeAudio?.StopEngine();
        blast?.Play();
    }
}
