namespace SkyHop.Platform.UI;

/// <summary>
/// The 101 texts "prefix 0%" to "prefix 100%", made once, so a label that follows a value changes its text
/// without formatting a string every frame.
/// </summary>
public sealed class PercentTexts
{
    private readonly string[] _texts = new string[101];

    public PercentTexts(string prefix)
    {
        for (int i = 0; i < _texts.Length; i++) _texts[i] = $"{prefix}{i}%";
    }

    /// <summary>The whole percent of a 0..1 fraction, rounded and kept within 0..100 (NaN reads as 0).</summary>
    public static int PercentOf(float fraction) =>
        float.IsNaN(fraction) ? 0 : (int)MathF.Round(System.Math.Clamp(fraction, 0f, 1f) * 100f, MidpointRounding.AwayFromZero);

    /// <summary>The text for a whole percent, 0..100 (outside values are clamped).</summary>
    public string this[int percent] => _texts[System.Math.Clamp(percent, 0, 100)];
}
