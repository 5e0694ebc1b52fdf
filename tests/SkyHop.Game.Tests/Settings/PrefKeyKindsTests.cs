using System.Reflection;
using SkyHop.Platform.Storage;

namespace SkyHop.Game.Tests.Settings;

public class PrefKeyKindsTests
{
    /// <summary>A key missing from the table would be read as 0 when an older save holds it as the other kind.</summary>
    [Fact]
    public void Every_key_the_game_saves_has_its_kind_and_only_the_volumes_are_floats()
    {
        var keys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToArray();

        Assert.Equal(keys.Order(StringComparer.Ordinal), PrefKeys.Kinds.Keys.Order(StringComparer.Ordinal));
        Assert.Equal([PrefKeys.MusicVolume, PrefKeys.EffectsVolume, PrefKeys.Musicvolume],
            PrefKeys.Kinds.Where(k => k.Value == PreferenceKind.Float).Select(k => k.Key).Order(StringComparer.Ordinal));
    }
}
