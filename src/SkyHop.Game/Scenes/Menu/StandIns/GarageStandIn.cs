/*
 * Lays out a panel with one bottom card and three buttons, and returns it switched off with the
 * buttons; Build attaches no click handlers itself, so its caller wires them and activates the
 * panel.
 */
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.StandIns;

/// <summary>A garage panel with continue and back, until the real garage arrives.</summary>
public static class GarageStandIn
{
    public sealed record Refs(SceneObject Panel, Button ContinueButton, Button BackButton, Button FreeCoinsButton);

    public static Refs Build(Engine e, SceneObject uiParent)
    {
        var panel = HudUi.Group(e, "GarragePanal", uiParent, Spot.Fill());
        var card = HudUi.Card(e, "Card", panel, Spot.At(UiAnchor.Bottom, 0, 40, 1200, 200));
        var back = HudUi.Button(e, "Back", card.Object, Spot.At(UiAnchor.Left, 40, 0, 300, 110), "BACK", HudPalette.Neutral);
        var free = HudUi.Button(e, "FreeCoins", card.Object, Spot.Centre(0, 0, 360, 110), "FREE COINS", HudPalette.Gold);
        var go = HudUi.Button(e, "Continue", card.Object, Spot.At(UiAnchor.Right, 40, 0, 360, 110), "CONTINUE", HudPalette.Go);
        panel.SetActive(false);
        // The arguments follow the record's order, not the creation order above; the three buttons
        // share one type, so swapping them would still compile.
        return new Refs(panel, go, back, free);
    }
}
