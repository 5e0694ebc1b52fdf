using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>
/// Tells the player that no rewarded video was ready when they asked for one: the note shows for a few seconds and the
/// offer stays, to be tried again once the network has one. It listens only while its object is active, so only the
/// offer on screen answers.
/// </summary>
public class VideoNotReadyNote : Component
{
    public const string Message = "No video right now, try again in a moment";

    /// <summary>The note; hidden until a video is asked for and none is ready.</summary>
    public SceneObject? note;

    /// <summary>Real seconds the note stays up (the outcome panels stop the game clock).</summary>
    public float showSeconds = 4f;

    private float _shownFor = -1f;

    protected override void OnActivated() => AdsManager.onRewardedVideoNotReady += Show;

    protected override void OnDeactivated()
    {
        AdsManager.onRewardedVideoNotReady -= Show;
        Hide();
    }

    /// <summary>Puts the note up for <see cref="showSeconds"/>, again from the start if it was up.</summary>
    public void Show()
    {
        note?.SetActive(true);
        _shownFor = 0f;
    }

    protected override void OnFrame()
    {
        if (_shownFor < 0f) return;
        _shownFor += Engine.Time.UnscaledDeltaTime;
        if (_shownFor >= showSeconds) Hide();
    }

    private void Hide()
    {
        note?.SetActive(false);
        _shownFor = -1f;
    }
}
