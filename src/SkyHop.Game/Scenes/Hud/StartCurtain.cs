using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The loading overlay a flying scene opens under: it hides the scene until the scene has run its first frames and
/// the window has had time to draw a whole one (ground, scenery and HUD in their places), then lifts.
/// </summary>
public sealed class StartCurtain : Component
{
    /// <summary>Frames the scene runs under the curtain.</summary>
    public int frames = 3;

    /// <summary>Real seconds the curtain stays at the least.</summary>
    public float seconds = 0.35f;

    private int _frames;
    private float _shown;

    protected override void OnFrame()
    {
        _frames++;
        _shown += Engine.Time.UnscaledDeltaTime;
        if (_frames > frames && _shown >= seconds) Object.SetActive(false);
    }
}
