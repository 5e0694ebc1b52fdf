using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Level;

/// <summary>
/// The level's countdown on the object tagged "Timer", shown as minutes and seconds. It never ends the level by itself
/// unless <see cref="TotalTime"/> is 0: the level manager's per-frame check puts up the time-up panel.
/// </summary>
public class Timer : Component
{
    public Text? gameTimerText;
    /// <summary>Seconds left; starts at the level's time limit and keeps going below zero.</summary>
    public float gameTimer = 5f;
    public PanalManager? manager;
    public bool once = true;
    public bool over;
    /// <summary>0 makes the first frame stop the game and report a failure; any other value leaves that to the manager.</summary>
    public float TotalTime = 5f;

    protected override void OnFrame()
    {
        gameTimer -= Engine.Time.DeltaTime;
        if (TotalTime == 0f && !over)
        {
            over = true;
            gameTimer = 0f;
            Engine.Time.TimeScale = 0f;
        }
        ShowTime();
        if (TotalTime == 0f && once)
        {
            manager!.levelFailedPanel();
            once = false;
        }
    }

    private int _shownMinutes = int.MinValue, _shownSeconds = int.MinValue;
    private readonly Dictionary<int, string> _labels = new();

    /// <summary>Overtime seconds whose labels are made ahead, with the rest, when the level starts.</summary>
    private const int PreparedOvertime = 60;

    // Every label the countdown will show is made when the level starts, so a flying frame builds no string.
    protected override void OnStart()
    {
        for (int s = (int)MathF.Ceiling(gameTimer); s >= -PreparedOvertime; s--) Label(s);
    }

    private void ShowTime()
    {
        var (mins, secs) = Split(gameTimer);
        if (mins == _shownMinutes && secs == _shownSeconds) return;
        gameTimerText!.Content = Label(gameTimer);
        _shownMinutes = mins;
        _shownSeconds = secs;
    }

    private string Label(float seconds)
    {
        var (mins, secs) = Split(seconds);
        int key = mins * 1000 + secs;
        if (!_labels.TryGetValue(key, out var label)) _labels[key] = label = Format(seconds);
        return label;
    }

    private static (int Minutes, int Seconds) Split(float seconds) => ((int)(seconds / 60f) % 60, (int)(seconds % 60f));

    /// <summary>"mm:ss" with both parts truncated toward zero; minutes wrap at 60 and negative parts keep their sign.</summary>
    public static string Format(float seconds)
    {
        var (mins, secs) = Split(seconds);
        return mins.ToString("D2") + ":" + secs.ToString("D2");
    }
}
