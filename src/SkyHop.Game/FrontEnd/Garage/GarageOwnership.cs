using SkyHop.Platform.Storage;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>Which aircraft the save owns and which it flies, read the way the garage and the level manager read them.</summary>
public static class GarageOwnership
{
    public static readonly int[] Prices = [0, carselection.SecondPrice, carselection.ThirdPrice];

    /// <summary>Aircraft index 0 is always owned; the second needs "buy" = 1, the third "buy2" = 2.</summary>
    public static bool IsOwned(PreferenceStore prefs, int index) => index switch
    {
        0 => true,
        1 => prefs.GetInt(PrefKeys.Buy) == 1,
        2 => prefs.GetInt(PrefKeys.Buy2) == 2,
        _ => false,
    };

    /// <summary>Index of the aircraft a flight would use: the saved "truckSelected", the first for anything else.</summary>
    public static int FlownIndex(PreferenceStore prefs) => prefs.GetInt(PrefKeys.TruckSelected) switch
    {
        2 => 1,
        3 => 2,
        _ => 0,
    };
}
