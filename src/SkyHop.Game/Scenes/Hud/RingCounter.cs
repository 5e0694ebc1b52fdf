using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>The ring count, "2 / 5": rings passed of the course's rings; it pulses when one more is passed.</summary>
public sealed class RingCounter : Component
{
    public CourseGuide? guide;
    public Text? label;
    /// <summary>Grown for a moment when the count goes up.</summary>
    public RectTransform? pulse;

    private string[] _texts = [];
    private int _shownPassed = -1;
    private int _seenPasses;
    private float _pulseLeft;
    private System.Numerics.Vector2 _restSize;

    public const float PulseSeconds = 0.6f;

    /// <summary>What the label shows.</summary>
    public string Shown => label?.Content ?? "";

    protected override void OnStart()
    {
        if (pulse is not null) _restSize = pulse.SizeDelta;
    }

    protected override void OnFrame()
    {
        if (guide is null || label is null) return;
        int total = guide.Total;
        if (_texts.Length != total + 1)
        {
            _texts = Texts(total);
            _shownPassed = -1;
        }
        int passed = System.Math.Clamp(guide.Passed, 0, total);
        if (passed != _shownPassed)
        {
            _shownPassed = passed;
            label.Content = _texts[passed];
        }
        if (guide.PassCount != _seenPasses)
        {
            _seenPasses = guide.PassCount;
            _pulseLeft = PulseSeconds;
        }
        Pulse();
    }

    // Made once per course, so the count going up builds no string. A method of its own: a lambda capturing a local of
    // the frame handler would cost a closure on every frame.
    private static string[] Texts(int total) => Enumerable.Range(0, total + 1).Select(n => $"{n} / {total}").ToArray();

    private void Pulse()
    {
        if (pulse is null || _pulseLeft <= 0f) return;
        _pulseLeft = MathF.Max(0f, _pulseLeft - Engine.Time.UnscaledDeltaTime);
        float k = MathF.Sin(_pulseLeft / PulseSeconds * MathF.PI);
        pulse.SizeDelta = _restSize * (1f + 0.18f * k);
    }
}
