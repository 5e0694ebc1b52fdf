using SkyHop.Platform.Storage;

namespace SkyHop.Game.Level;

/// <summary>The saved coin balance "totalScore": additions stop at the largest balance instead of wrapping round to a debt.</summary>
public static class CoinBalance
{
    public const string Key = PrefKeys.TotalScore;

    /// <summary>Reads, adds and writes the balance, saturating at the 32-bit limits.</summary>
    public static void Add(PreferenceStore prefs, int coins)
    {
        long sum = (long)prefs.GetInt(Key) + coins;
        prefs.SetInt(Key, (int)System.Math.Clamp(sum, int.MinValue, int.MaxValue));
    }
}
