using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>Shows whether the aircraft on the pad is the one the player flies or only owned, polled every frame.</summary>
public sealed class GarageStatus : Component
{
    public carselection? selection;
    /// <summary>The chip that says the shown aircraft is the one flown.</summary>
    public SceneObject? selectedChip;
    /// <summary>The chip that says the shown aircraft is owned but another is flown.</summary>
    public SceneObject? ownedChip;
    /// <summary>The price tags of aircraft 2 and 3; a shown tag takes the chips' place.</summary>
    public SceneObject?[] priceTags = [];

    protected override void OnFrame()
    {
        var prefs = Engine.Prefs;
        int shown = selection!.ShownIndex();
        bool owned = shown >= 0 && GarageOwnership.IsOwned(prefs, shown) && !PriceTagShown(shown);
        bool flown = owned && GarageOwnership.FlownIndex(prefs) == shown;
        selectedChip!.SetActive(flown);
        ownedChip!.SetActive(owned && !flown);
    }

    private bool PriceTagShown(int index) =>
        index >= 1 && index - 1 < priceTags.Length && priceTags[index - 1] is { ActiveInHierarchy: true };
}
