using System.Runtime.CompilerServices;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>
/// A whole-number setting kept in the saves under <see cref="Key"/>. Absent, it reads as <see cref="Default"/>; a saved
/// value outside <see cref="Min"/>..<see cref="Max"/> reads as the default too, and the log says so once per run,
/// without the saved value being touched until the player picks another. A whole float saved under the key is read as
/// its number when the store loads; one that is not whole never reaches the setting.
/// </summary>
/// <param name="Valid">What a good value is, for the log; null: "a whole number from Min to Max".</param>
/// <param name="Show">How the log names a value (a key's name, say); null: the number.</param>
public sealed record IntSetting(string Key, string Name, int Default, int Min, int Max, string? Valid = null, Func<int, string>? Show = null)
{
    // Which bad saved values were already reported, per store: reads come every frame.
    private static readonly ConditionalWeakTable<PreferenceStore, HashSet<string>> Reported = new();

    public int Read(PreferenceStore prefs, Log log)
    {
        if (!prefs.HasKey(Key)) return Default;
        // A float set under the key while the game runs reads as the fallback, which no setting has in its range.
        int value = prefs.GetInt(Key, int.MinValue);
        if (value >= Min && value <= Max) return value;
        if (Reported.GetOrCreateValue(prefs).Add(Key))
        {
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            string found = value == int.MinValue ? $"the number {prefs.GetFloat(Key).ToString(invariant)}" : value.ToString(invariant);
            string valid = Valid ?? $"a whole number from {Min} to {Max}";
            log.Error($"The saved {Name} setting \"{Key}\" is {found}, which is not {valid}; using {Show?.Invoke(Default) ?? Default.ToString(invariant)}.");
        }
        return Default;
    }

    public int Read(Engine engine) => Read(engine.Prefs, engine.Log);

    /// <summary>Saves <paramref name="value"/>, kept within the range.</summary>
    public void Write(Engine engine, int value) => engine.Prefs.SetInt(Key, System.Math.Clamp(value, Min, Max));

    public bool IsOn(Engine engine) => Read(engine) != 0;
}
