/*
 * Builds the guidance shown while flying: a flash for passed rings, markers laid over the view,
 * the ring count card and the coin popup. BuildGuidance creates the elements, then hands them to
 * the components that work them, along with the ring guide where one is needed. Marker makes the
 * elements that wait hidden at the centre of the layer. RingMarker and PathMarker are kept in r,
 * and r.Root, r.Guide, r.CoinsPill and r.Manager are read here, so they must be filled in first.
 */
using System.Numerics;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    private static void BuildGuidance(Engine e, SceneObject play, FlyingHudRefs r)
    {
        // Made before RingPassFlash, which is handed this component to flash.
        var flash = r.Root.AddComponent<Art.RingFlash>();
        r.Root.AddComponent<RingPassFlash>(f => { f.guide = r.Guide; f.flash = flash; });

        // The markers stand on canvas points, so their layer fills the screen and lets every touch through.
        var layer = HudUi.Group(e, "Guidance", play, Spot.Fill());
        var frame = Marker(e, layer, "Ring Frame", 110);
        // The fill has zero alpha, so only the gold outline shows and the ring stays visible
        // through the frame.
        var face = HudUi.Box("Outline", frame.Object, Spot.Fill(), HudPalette.Gold.WithAlpha(0f), 22);
        face.OutlineColor = HudPalette.Gold;
        face.OutlineWidth = 7f;
        var caption = HudUi.Label("Caption", frame.Object, Spot.At(UiAnchor.Top, 0, -56, 260, 44), "RING 1", 34, bold: true, color: HudPalette.Gold);

        var arrow = Marker(e, layer, "Ring Arrow", 104);
        var disc = HudUi.Box("Disc", arrow.Object, Spot.Fill(), HudPalette.Gold, 52);
        disc.ShadowColor = HudPalette.Shadow;
        disc.OutlineColor = HudPalette.Text;
        disc.OutlineWidth = 4f;
        var glyph = HudUi.Label("Glyph", arrow.Object, Spot.Fill(), "→", 64, bold: true, color: HudPalette.Ink);

        // Marker only makes squares, so the size of 0 is a placeholder that the next line replaces
        // with 240 by 56.
        var distance = Marker(e, layer, "Ring Distance", 0);
        distance.SizeDelta = new Vector2(240, 56);
        var plate = HudUi.Box("Plate", distance.Object, Spot.Fill(), HudPalette.Glass, 28);
        plate.RaycastTarget = false;
        // Right-aligned up to 12 + 150 = 162, which is where the unit's box starts (240 - 14 -
        // 64), so the number and its M stay together at any digit count.
        var value = HudUi.Label("Value", distance.Object, Spot.At(UiAnchor.Left, 12, 0, 150, 52), "0", 40, bold: true,
            alignment: TextAnchor.MiddleRight);
        HudUi.Label("Unit", distance.Object, Spot.At(UiAnchor.Right, 14, 0, 64, 52), "M", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        r.RingMarker = layer.AddComponent<RingMarker>(m =>
        {
            // The tuple pairs by position, and several of its members share a type, so a swapped
            // pair would still compile and move the wrong element.
            m.guide = r.Guide;
            (m.frame, m.arrow, m.arrowGlyph, m.distanceGroup, m.distanceText, m.caption) = (frame, arrow, glyph, distance, value, caption);
        });

        var path = Marker(e, layer, "Flight Path", 96);
        var ring = HudUi.Box("Circle", path.Object, Spot.Centre(0, 0, 44, 44), HudPalette.Go.WithAlpha(0f), 22);
        ring.OutlineColor = HudPalette.Go;
        ring.OutlineWidth = 6f;
        // The wing is centred 38 out and is 32 long, so it starts at 22, the circle's radius, and
        // touches its edge.
        HudUi.Box("Left Wing", path.Object, Spot.Centre(-38, 0, 32, 6), HudPalette.Go, 3);
        HudUi.Box("Right Wing", path.Object, Spot.Centre(38, 0, 32, 6), HudPalette.Go, 3);
        HudUi.Box("Fin", path.Object, Spot.Centre(0, 30, 6, 18), HudPalette.Go, 3);
        r.PathMarker = layer.AddComponent<FlightPathMarker>(m => m.marker = path);
        // Linked afterwards because the ring marker is built before the path marker exists.
        r.RingMarker.pathMarker = r.PathMarker;
        AimMark.Build(e, layer);

        var count = HudUi.Card("Rings", play, Spot.At(UiAnchor.TopRight, 40, 170, 340, 96), HudPalette.Glass, 48);
        // A gap between the caption's box and the count's, so large text cannot run the two together.
        HudUi.Label("Caption", count.Object, Spot.At(UiAnchor.Left, 30, -2, 100, 50), "RINGS", 30, bold: true, color: HudPalette.MutedText,
            alignment: TextAnchor.MiddleLeft);
        // The count's box starts at 340 - 30 - 160 = 150 and the caption's ends at 130, which
        // leaves a gap of 20.
        var counted = HudUi.Label("Count", count.Object, Spot.At(UiAnchor.Right, 30, 0, 160, 84), "0 / 0", 56, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleRight);
        count.Object.AddComponent<RingCounter>(c => { c.guide = r.Guide; c.label = counted; c.pulse = counted.RectTransform; });

        // Beside the coin count it adds to, rising into line with it: out of the middle, where the ring is.
        var plus = HudUi.Label("Coin Popup", play, Spot.At(UiAnchor.TopRight, 390, 140, 240, 100), CoinPopup.Text, 76, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleRight);
        plus.Object.SetActive(false);
        // The component sits on play, not on the label, so hiding the label does not switch off
        // the component that shows it.
        play.AddComponent<CoinPopup>(c => { c.label = plus; c.counter = r.CoinsPill; c.Rise = 100f; c.manager = r.Manager; });
    }

    /// <summary>An element placed by canvas point: anchored at the layer's centre (where it waits), pivot in its middle.</summary>
    private static RectTransform Marker(Engine e, SceneObject layer, string name, float size)
    {
        var o = e.CreateObject(name, layer);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        // Hidden until its component has a point to put it at; otherwise it would show in the
        // middle of the screen.
        o.SetActive(false);
        return rect;
    }
}
