using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>A slider's value as a whole percentage ("57%") and a check mark shown while the value is above 0.</summary>
public sealed class PercentVolume : Component
{
    public Slider? slidervalues;
    public Text? textui;
    public float percent;
    public SceneObject? CheckBox;
    /// <summary>What one unit of the slider is in percent: 100 for a 0..1 volume slider, 1 for a 0..100 one.</summary>
    public float scale = 100f;

    private static readonly PercentTexts Texts = new("");
    private int _shown = int.MinValue;

    protected override void OnFrame()
    {
        percent = slidervalues!.Value;
        int whole = WholePercent(percent * scale);
        if (whole != _shown)
        {
            _shown = whole;
            textui!.Content = Text(whole);
        }
        CheckBox!.SetActive(percent > 0f);
    }

    /// <summary>Rounded to the nearest whole number, halves away from zero (57.4 gives 57, 57.5 gives 58).</summary>
    public static int WholePercent(float value) =>
        float.IsFinite(value) ? (int)System.Math.Clamp(MathF.Round(value, MidpointRounding.AwayFromZero), int.MinValue / 2, int.MaxValue / 2) : 0;

    public static string Text(int whole) =>
        whole is >= 0 and <= 100 ? Texts[whole] : whole.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
