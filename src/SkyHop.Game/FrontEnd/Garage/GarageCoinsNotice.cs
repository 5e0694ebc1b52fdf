using System.Globalization;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>
/// Tells a player whose balance is short of a price how many coins are missing, and offers the free-coins video.
/// Bound to a buy button ahead of the purchase itself, so it reads the balance the purchase will compare.
/// </summary>
public sealed class GarageCoinsNotice : Component
{
    public SceneObject? notice;
    public Text? message;
    public Button? freeCoinsButton;
    /// <summary>The aircraft's names, in garage order.</summary>
    public string[] names = [];

    public void CheckSecond() => Check(1);

    public void CheckThird() => Check(2);

    /// <summary>Coins missing for aircraft <paramref name="index"/>; 0 when the balance covers its price.</summary>
    public long Missing(int index) => System.Math.Max(0L, (long)GarageOwnership.Prices[index] - Engine.Prefs.GetInt(PrefKeys.TotalScore));

    private void Check(int index)
    {
        long missing = Missing(index);
        if (missing == 0) return;
        string name = index < names.Length ? names[index] : "this aircraft";
        message!.Content = string.Format(CultureInfo.InvariantCulture,
            "You need {0} more coins for the {1}.\nWatch a short video for 50 free coins, or earn them in flight.", missing, name);
        notice!.SetActive(true);
        if (freeCoinsButton is not null) Engine.Ui.Focus(freeCoinsButton);
    }

    public void Close() => notice!.SetActive(false);
}
