using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>
/// The garage: browses the three aircraft, buys the second (500 coins) and the third (1000 coins), and saves the
/// shown aircraft as "truckSelected" whenever it is owned. Aircraft k + 1 is index k of the arrays.
/// </summary>
public sealed partial class carselection : Component
{
    public const int SecondPrice = 500;
    public const int ThirdPrice = 1000;

    public SceneObject[] cars = [];
    public SceneObject[] carspanel = [];
    public SceneObject? btnNext;
    public SceneObject? btnbuy;
    public SceneObject? btnbuy2;
    public SceneObject? lockprice1;
    public SceneObject? lockprice2;
    public SceneObject? previous;
    public SceneObject? Next;
    public SceneObject[] bus = [];
    public int i;
    /// <summary>Browse index 0..2 that the arrows move from.</summary>
    public int j;

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(PrefKeys.Loop)) prefs.SetInt(PrefKeys.Loop, 0);
        switch (prefs.GetInt(PrefKeys.TruckSelected))
        {
            case 1:
                ShowSaved(0);
                btnbuy!.SetActive(false);
                btnbuy2!.SetActive(false);
                break;
            case 2:
                ShowSaved(1);
                break;
            case 3:
                ShowSaved(2);
                break;
        }
        UpdatePriceTags();
    }

    private void ShowSaved(int index)
    {
        ShowOnly(cars, index);
        DrawPanel(index);
        ShowOnly(bus, index);
        Engine.Prefs.SetInt(PrefKeys.Loop, index);
        j = index;
    }

    protected override void OnFrame()
    {
        switch (Engine.Prefs.GetInt(PrefKeys.Loop))
        {
            case 0:
                previous!.SetActive(false);
                Next!.SetActive(true);
                break;
            case 1:
                previous!.SetActive(true);
                Next!.SetActive(true);
                break;
            case 2:
                previous!.SetActive(true);
                Next!.SetActive(false);
                break;
        }
    }

    public void next()
    {
        if (j < cars.Length - 1) j++;
        Browse();
    }

    public void Previous()
    {
        if (j > 0) j--;
        Browse();
    }

    /// <summary>Browses straight to aircraft <paramref name="index"/>, as the arrows would.</summary>
    internal void BrowseTo(int index)
    {
        j = System.Math.Clamp(index, 0, cars.Length - 1);
        Browse();
    }

    /// <summary>Index of the one aircraft shown, or −1.</summary>
    internal int ShownIndex()
    {
        for (int k = 0; k < cars.Length; k++)
            if (cars[k].ActiveInHierarchy) return k;
        return -1;
    }

    private void Browse()
    {
        Engine.Prefs.SetInt(PrefKeys.Loop, j);
        ShowOnly(cars, j);
        DrawPanel(j);
        selected();
    }

    public void selectCar1() => SelectDirectly(0);

    public void selectCar2() => SelectDirectly(1);

    public void selectCar3() => SelectDirectly(2);

    private void SelectDirectly(int index)
    {
        ShowOnly(cars, index);
        selected();
    }

    /// <summary>Shows entry <paramref name="index"/> of <paramref name="objects"/> and hides the rest.</summary>
    private static void ShowOnly(SceneObject[] objects, int index)
    {
        for (int k = 0; k < objects.Length; k++) objects[k].SetActive(k == index);
    }

    /// <summary>Draws the image of selection panel <paramref name="index"/> only; the panels themselves stay active.</summary>
    private void DrawPanel(int index)
    {
        for (int k = 0; k < cars.Length; k++) carspanel[k].GetComponent<Image>()!.Enabled = k == index;
    }

    private void UpdatePriceTags()
    {
        lockprice1!.SetActive(Engine.Prefs.GetInt(PrefKeys.Plane1) == 0);
        lockprice2!.SetActive(Engine.Prefs.GetInt(PrefKeys.Plane2) == 0);
    }
}
