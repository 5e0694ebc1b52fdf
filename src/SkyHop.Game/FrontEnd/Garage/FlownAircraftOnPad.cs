using SkyHop.Platform.Core;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>
/// When the player leaves the garage looking at an aircraft they do not own, the pad goes back to the one they fly,
/// so the showroom behind the menu never shows an aircraft the next flight will not use.
/// </summary>
public sealed class FlownAircraftOnPad : Component
{
    public carselection? selection;

    protected override void OnDeactivated()
    {
        var garage = selection;
        if (garage is null || garage.Object.IsRemovalPending || garage.Object.IsRemoved) return;
        int shown = garage.ShownIndex();
        if (shown < 0 || GarageOwnership.IsOwned(Engine.Prefs, shown)) return;
        garage.BrowseTo(GarageOwnership.FlownIndex(Engine.Prefs));
    }
}
