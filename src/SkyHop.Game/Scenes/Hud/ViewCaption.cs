/*
 * Polls the camera's view cycle each frame and, when its current view differs from the one last
 * seen, shows that view's caption on the label until a countdown runs out.
 */
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>Names the camera view for a moment each time it changes ("NEAR VIEW"), so C is never a mystery.</summary>
public sealed class ViewCaption : Component
{
    public Text? label;
    public float seconds = 1.5f;

    private CameraViewCycle? _views;
    private CameraViewCycle.View _shown;
    private float _left;

    protected override void OnStart()
    {
        _views = Engine.FindWithTag(Tags.MainCamera)?.GetComponent<CameraViewCycle>();
        // Taking the starting view as already seen keeps the caption from appearing before the
        // first change.
        if (_views is not null) _shown = _views.Current;
        label?.Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_views is null || label is null) return;
        if (_views.Current != _shown)
        {
            _shown = _views.Current;
            label.Content = _views.Caption;
            label.Object.SetActive(true);
            // A change while the caption is up restarts the full time.
            _left = seconds;
        }
        if (_left <= 0f) return;
        // Unscaled time lets the caption run out even while the time scale is 0.
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) label.Object.SetActive(false);
    }
}
