using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Under the timer, for a moment after each ring: how far ahead (green, "−1.4 s") or behind (red, "+0.8 s") of the
/// level's best flight this one is. Each text is made once and kept, so a ring passed again on a later split builds none.
/// </summary>
public sealed class RingSplitCaption : Component
{
    public RingSplits? splits;
    public Text? label;
    /// <summary>The plate behind the text, shown with it.</summary>
    public SceneObject? plate;

    public const float ShownSeconds = 2.5f;

    private readonly Dictionary<int, string> _texts = new();
    private int _seenSplits;
    private float _left;

    protected override void OnStart() => plate?.SetActive(false);

    protected override void OnFrame()
    {
        if (splits is null || label is null) return;
        if (splits.SplitCount != _seenSplits)
        {
            _seenSplits = splits.SplitCount;
            Show(splits.LastSplit);
        }
        if (_left <= 0f) return;
        _left -= Engine.Time.DeltaTime;
        if (_left <= 0f) plate?.SetActive(false);
    }

    private void Show(float split)
    {
        int tenths = (int)MathF.Round(split * 10f);
        if (!_texts.TryGetValue(tenths, out var text)) _texts[tenths] = text = RecordTexts.Split(split);
        label!.Content = text;
        label.Color = tenths <= 0 ? HudPalette.Go : HudPalette.Danger;
        plate?.SetActive(true);
        _left = ShownSeconds;
    }
}
