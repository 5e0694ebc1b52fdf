/*
 * Builds the garage's info card, whose pieces GarageBuilder.Build passes on to the components that
 * follow the browsed aircraft. Each aircraft has its own page with a name, character line and
 * rating bars, while the two chips and the dots belong to the card and stay when the page changes.
 * Index k must mean the same aircraft in the pages, names, lines, prices and AircraftModel values,
 * so a change of order has to be made in all of them.
 */
using System.Globalization;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.Showroom;

public static partial class GarageBuilder
{
    private const float CardWidth = 900f, CardHeight = 300f;

    /// <summary>The info card: one page per aircraft (shown one at a time), the status chips and the page dots.</summary>
    private static void InfoCard(Engine e, SceneObject panel, out SceneObject[] pages, out SceneObject[] dots,
        out SceneObject[] priceTags, out SceneObject selectedChip, out SceneObject ownedChip)
    {
        var card = GlassCard(e, "Info Card", panel, Spot.At(UiAnchor.Bottom, 0, 44, CardWidth, CardHeight));
        pages = new SceneObject[3];
        // The first aircraft has no price tag, so there is one tag fewer than pages: tag 0 belongs
        // to page 1 and tag 1 to page 2.
        priceTags = new SceneObject[2];
        for (int k = 0; k < pages.Length; k++)
        {
            var page = pages[k] = HudUi.Group(e, $"Aircraft {k + 1}", card.Object, Spot.Fill());
            // The name sits 90 left of the centre because the chip or price tag takes the
            // top-right corner.
            HudUi.Label("Name", page, Spot.At(UiAnchor.Top, -90, 22, 560, 78), GarageAircraftInfo.Names[k].ToUpperInvariant(), 60, bold: true);
            var line = HudUi.Label("Character", page, Spot.At(UiAnchor.Top, 0, 104, CardWidth - 80, 84), GarageAircraftInfo.Lines[k], 32,
                color: HudPalette.MutedText);
            // The character lines are too long for one row at this size; the box, 84 high, has
            // room for two rows of size 32.
            line.Wrap = true;
            RatingBars(e, page, AircraftTuning.For((AircraftModel)k));
            if (k > 0) priceTags[k - 1] = PriceTag(e, page, GarageOwnership.Prices[k]);
            // Page 0 starts shown, in step with the first dot lit in PageDots and with the first
            // aircraft that Build sets up as the opening state.
            page.SetActive(k == 0);
        }
        selectedChip = Chip(e, card.Object, "Selected", "✓ SELECTED", HudPalette.Go);
        ownedChip = Chip(e, card.Object, "Owned", "OWNED", HudPalette.Sky);
        dots = PageDots(e, card.Object, pages.Length);
    }

    /// <summary>
    /// The price tag and both chips share this spot, so just one of them should be visible at a
    /// time or they cover each other.
    /// </summary>
    private static readonly Spot ChipSpot = Spot.At(UiAnchor.TopRight, 28, 30, 240, 62);

    private static SceneObject Chip(Engine e, SceneObject card, string name, string caption, Color color)
    {
        var chip = HudUi.Box(name, card, ChipSpot, color, 31);
        HudUi.Label("Caption", chip.Object, Spot.Fill(8), caption, 32, bold: true);
        chip.Object.SetActive(false);
        return chip.Object;
    }

    /// <summary>Speed, agility and stability side by side under the character line, each a bar from the aircraft's fields.</summary>
    private static void RatingBars(Engine e, SceneObject page, AircraftPreset tuning)
    {
        var (speed, agility, stability) = AircraftRatings.Bars(tuning);
        (string Caption, float Length)[] bars = [("SPEED", speed), ("AGILITY", agility), ("STABILITY", stability)];
        for (int i = 0; i < bars.Length; i++)
        {
            // Columns 260 wide stand at x -280, 0 and 280. Inside each, the caption takes 120 from
            // the left and the bar 130 from the right, which leaves 10 between them.
            var column = HudUi.Group(e, bars[i].Caption, page, Spot.At(UiAnchor.Top, (i - 1) * 280f, 196, 260, 44));
            HudUi.Label("Caption", column, Spot.At(UiAnchor.Left, 0, 0, 120, 40), bars[i].Caption, 22, bold: true,
                color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
            var track = HudUi.Box("Bar", column, Spot.At(UiAnchor.Right, 0, 0, 130, 18), UiTheme.Track, 9);
            // The fill grows from the left end of the 130 wide track, so a rating of 0.5 gives a
            // width of 65. Ratings have to stay within 0 to 1 for the fill to fit its track.
            HudUi.Box("Fill", track.Object, Spot.At(UiAnchor.Left, 0, 0, 130 * bars[i].Length, 18), HudPalette.Gold, 9);
        }
    }

    private static SceneObject PriceTag(Engine e, SceneObject page, int price)
    {
        var tag = HudUi.Box("Price Tag", page, ChipSpot, HudPalette.Inset, 31);
        tag.OutlineColor = HudPalette.Gold;
        tag.OutlineWidth = 3f;
        HudIcons.Coin(HudUi.Group(e, "Coin", tag.Object, Spot.At(UiAnchor.Left, 20, 0, 44, 44)), 44);
        HudUi.Label("Price", tag.Object, Spot.At(UiAnchor.Right, 22, 0, 150, 50), price.ToString(CultureInfo.InvariantCulture), 38,
            bold: true, color: HudPalette.Gold);
        return tag.Object;
    }

    /// <summary>Three dots under the card's text; the highlight of the browsed aircraft is drawn over its dot.</summary>
    private static SceneObject[] PageDots(Engine e, SceneObject card, int count)
    {
        var highlights = new SceneObject[count];
        for (int k = 0; k < count; k++)
        {
            // Centres the row for any count: three dots stand at -44, 0 and 44, four would stand
            // at -66, -22, 22 and 66. Dividing by 2f keeps the half step that integer division
            // would drop.
            float x = (k - (count - 1) / 2f) * 44f;
            var dot = HudUi.Box($"Dot {k + 1}", card, Spot.At(UiAnchor.Bottom, x, 20, 22, 22), UiTheme.Track, 11);
            var lit = HudUi.Box("Lit", dot.Object, Spot.Fill(), HudPalette.Gold, 11);
            // The highlight is turned off through its Image, not by hiding its object, so the
            // objects returned here all start active.
            lit.Enabled = k == 0;
            highlights[k] = lit.Object;
        }
        return highlights;
    }
}
