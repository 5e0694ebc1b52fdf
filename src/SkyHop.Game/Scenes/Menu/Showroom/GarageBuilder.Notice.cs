/*
 * Builds the modal dialog for a purchase the balance cannot cover and returns its object, with the
 * message label and two buttons handed out for GarageBuilder.Build to wire.
 */
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.Showroom;

public static partial class GarageBuilder
{
    /// <summary>The dialog a purchase that falls short opens: how many coins are missing, the free-coins video, OK.</summary>
    private static SceneObject CoinsNotice(Engine e, SceneObject panel, out Text message, out Button freeCoins, out Button ok)
    {
        var dialog = HudUi.Modal("Coins Notice", panel, 1000, 600, out var card);
        PanelLayout.Title(card, "NOT ENOUGH COINS", HudPalette.Gold, 1000);
        HudIcons.Coin(HudUi.Group(e, "Coin", card, Spot.Centre(0, 110, 96, 96)), 96);
        // Starts empty because the wording depends on the purchase; Build gives this label to
        // GarageCoinsNotice along with the aircraft names.
        message = HudUi.Label("Message", card, Spot.Centre(0, -30, 880, 130), "", 36);
        message.Wrap = true;
        var row = PanelLayout.Row(card, -200, 400, 120, ("Free Coins", "FREE COINS +50", HudPalette.Go), ("Ok", "OK", HudPalette.Neutral));
        (freeCoins, ok) = (row[0], row[1]);
        return dialog.Object;
    }
}
