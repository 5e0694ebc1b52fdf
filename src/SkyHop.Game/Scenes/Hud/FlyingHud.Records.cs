using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

// The record parts of the HUD: the ring split under the timer and the complete panel's time, par, stars and landing.
public static partial class FlyingHud
{
    private static void BuildRingSplit(Engine e, SceneObject play, FlyingHudRefs r)
    {
        // Beside the timer, left of it: under it sit the speed and height.
        var plate = HudUi.Card("Ring Split", play, Spot.At(UiAnchor.Top, -345, 44, 250, 100), HudPalette.Glass, 50);
        plate.RaycastTarget = false;
        var label = HudUi.Label("Split", plate.Object, Spot.Fill(6), "", 56, bold: true);
        r.RingSplit = play.AddComponent<RingSplitCaption>(c => { c.label = label; c.plate = plate.Object; });
    }

    /// <summary>Stars under the title, then the landing beside the level and coins, then time and par with "NEW BEST".</summary>
    private static void BuildRecordRows(Engine e, SceneObject card, FlyingHudRefs r, float starsY, float tilesY, float timeY)
    {
        var stars = HudUi.Label("Stars", card, Spot.Centre(0, starsY, 400, 90), RecordTexts.Stars(0), 84, bold: true, color: HudPalette.Gold);
        var landing = PanelLayout.Stat(card, "Landing", Spot.Centre(330, tilesY, 270, 140), "LANDING");
        landing.FontSize = 48;
        var bonus = HudUi.Label("Bonus", landing.Object.Parent!, Spot.At(UiAnchor.Bottom, 0, -44, 270, 34),
            $"+{LandingScore.ButterBonus} coins", 28, bold: true, color: HudPalette.Gold);

        var strip = HudUi.Box("Time", card, Spot.Centre(0, timeY, 900, 96), HudPalette.Inset, 26).Object;
        HudUi.Label("Caption", strip, Spot.At(UiAnchor.Left, 30, 0, 130, 60), "TIME", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        var time = HudUi.Label("Value", strip, Spot.At(UiAnchor.Left, 130, 0, 230, 80), "0:00.0", 56, bold: true, alignment: TextAnchor.MiddleLeft);
        HudUi.Label("Par Caption", strip, Spot.At(UiAnchor.Left, 390, 0, 100, 60), "PAR", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        var par = HudUi.Label("Par", strip, Spot.At(UiAnchor.Left, 470, 0, 160, 80), "0:00", 56, bold: true, alignment: TextAnchor.MiddleLeft);
        var badge = HudUi.Box("New Best", strip, Spot.At(UiAnchor.Right, 18, 0, 230, 70), HudPalette.Gold, 35).Object;
        HudUi.Label("Caption", badge, Spot.Fill(4), "NEW BEST", 36, bold: true, color: HudUi.TextOn(HudPalette.Gold));
        badge.SetActive(false);

        r.RecordCard = card.AddComponent<FlightRecordCard>(c =>
        {
            (c.time, c.par, c.stars, c.landing, c.bonus, c.newBest) = (time, par, stars, landing, bonus, badge);
        });
    }

    /// <summary>Connects the record parts to the scene's record keeping.</summary>
    public static void BindRecords(FlyingHudRefs r, RecordKeeper keeper, RingSplits splits)
    {
        r.RecordCard.keeper = keeper;
        r.RingSplit.splits = splits;
    }
}
