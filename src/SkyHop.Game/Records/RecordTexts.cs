using System.Globalization;

namespace SkyHop.Game.Records;

/// <summary>How records read on screen: times as "1:23.4", par as "1:30", stars as "★★☆", splits as "−1.4 s".</summary>
public static class RecordTexts
{
    /// <summary>Minutes, seconds and tenths, the tenths cut, not rounded, so a shown time never beats the real one.</summary>
    public static string Time(float seconds)
    {
        int tenths = (int)MathF.Floor(MathF.Max(0f, seconds) * 10f + 1e-3f);
        return $"{tenths / 600}:{tenths / 10 % 60:D2}.{tenths % 10}";
    }

    /// <summary>Whole minutes and seconds.</summary>
    public static string Par(float seconds)
    {
        int whole = (int)MathF.Ceiling(MathF.Max(0f, seconds) - 1e-3f);
        return $"{whole / 60}:{whole % 60:D2}";
    }

    /// <summary>Won stars filled, the rest hollow.</summary>
    public static string Stars(int won) =>
        new string('\u2605', Math.Clamp(won, 0, StarRules.Most)) + new string('\u2606', StarRules.Most - Math.Clamp(won, 0, StarRules.Most));

    /// <summary>A split in tenths with its sign, a true minus when ahead: "−1.4 s", "+0.8 s", "0.0 s".</summary>
    public static string Split(float seconds)
    {
        int tenths = (int)MathF.Round(seconds * 10f);
        string size = (Math.Abs(tenths) / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        return tenths < 0 ? $"\u2212{size} s" : tenths > 0 ? $"+{size} s" : $"{size} s";
    }
}
