/*
 * Turns the aircraft currently active in the scene into a saved choice or a purchase offer, with
 * ownership and balance held in the preferences. Browsing and direct selection both end in
 * selected(), which reads which aircraft is active, not the browse index. The buy methods record
 * ownership, take the price, then call selected() again so the new aircraft is saved and the
 * buttons and tags are redrawn.
 */
#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Garage;

public sealed partial class carselection
{
    /// <summary>Decides from the shown aircraft: an owned one is saved and offers continue, another offers its buy button.</summary>
    public void selected()
    {
        var prefs = Engine.Prefs;
        if (cars[0].ActiveInHierarchy)
        {
            prefs.SetInt(PrefKeys.TruckSelected, 1);
            btnNext!.SetActive(true);
            ShowOnly(bus, 0);
            btnbuy!.SetActive(false);
            btnbuy2!.SetActive(false);
            Engine.Log.Info("1");
        }
        else if (cars[1].ActiveInHierarchy)
        {
            ShowOnly(bus, 1);
            // When not owned, TruckSelected is left alone, so the last owned choice stays saved
            // while the player looks around.
            if (prefs.GetInt(PrefKeys.Buy) == 1)
            {
                prefs.SetInt(PrefKeys.TruckSelected, 2);
                btnNext!.SetActive(true);
                btnbuy!.SetActive(false);
                btnbuy2!.SetActive(false);
                Engine.Log.Info("2");
            }
            else
            {
                btnNext!.SetActive(false);
                btnbuy!.SetActive(true);
                btnbuy2!.SetActive(false);
            }
        }
        else if (cars[2].ActiveInHierarchy)
        {
            ShowOnly(bus, 2);
            // The owned mark here is 2, not 1, and must match what buy2 writes.
            if (prefs.GetInt(PrefKeys.Buy2) == 2)
            {
                prefs.SetInt(PrefKeys.TruckSelected, 3);
                btnNext!.SetActive(true);
                btnbuy2!.SetActive(false);
                btnbuy!.SetActive(false);
                Engine.Log.Info("3");
            }
            else
            {
                btnNext!.SetActive(false);
                btnbuy2!.SetActive(true);
                btnbuy!.SetActive(false);
            }
        }
        UpdatePriceTags();
    }

    /// <summary>
    /// Returns with nothing changed if the balance is short: 499 is refused, 500 passes and leaves
    /// 0.
    /// </summary>
    public void buy1()
    {
        var prefs = Engine.Prefs;
        if (prefs.GetInt(PrefKeys.TotalScore) < SecondPrice) return;
        prefs.SetInt(PrefKeys.Buy, 1);
        prefs.SetInt(PrefKeys.TotalScore, prefs.GetInt(PrefKeys.TotalScore) - SecondPrice);
        btnbuy!.SetActive(false);
        btnNext!.SetActive(true);
        // Written before selected(), whose price tag update hides the first tag only once Plane1
        // is non-zero.
        prefs.SetInt(PrefKeys.Plane1, 1);
        selected();
    }

    public void buy2()
    {
        var prefs = Engine.Prefs;
        if (prefs.GetInt(PrefKeys.TotalScore) < ThirdPrice) return;
        prefs.SetInt(PrefKeys.Buy2, 2);
        prefs.SetInt(PrefKeys.TotalScore, prefs.GetInt(PrefKeys.TotalScore) - ThirdPrice);
        btnbuy2!.SetActive(false);
        btnNext!.SetActive(true);
        // Plane2 drives the second price tag only; ownership is read from Buy2.
        prefs.SetInt(PrefKeys.Plane2, 1);
        selected();
    }
}
