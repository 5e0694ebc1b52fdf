using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    // The right-hand column's width: the coin and ring counts above are as wide.
    private const float ColumnWidth = 340f;
    private const float MapSide = 300f;
    // Marks made ahead for the map: more rings than any course has, and the dots of a whole course's edge.
    private const int MapRings = 16;
    private const int EdgeDots = 56;

    // On the right under the ring count, out of the middle where the ring mostly is: a compass strip with the way to
    // the target under it and the heading in a window over its middle.
    private static void BuildHeadingTape(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var card = HudUi.Card("Heading", play, Spot.At(UiAnchor.TopRight, 40, 280, ColumnWidth, 64), HudPalette.Glass, 20);
        // No drop shadow: the column's cards sit close together, and a shadow is a good part of a card's drawing.
        card.ShadowColor = Platform.Rendering.Color.Clear;
        var strip = HudUi.Group(e, "Tape", card.Object, Spot.Centre(0, 0, ColumnWidth - 24, 64));
        var tape = card.Object.AddComponent<HeadingTape>(t => { t.guide = r.Guide; t.strip = strip.GetComponent<RectTransform>(); });
        int ticks = (int)(2f * tape.span / HeadingTape.TickStep) + 2;
        for (int i = 0; i < ticks; i++)
            tape.ticks.Add(HudUi.Box("Tick", strip, Spot.Centre(0, -20, 4, 14), HudPalette.MutedText, 2).RectTransform);
        int figures = (int)(2f * tape.span / HeadingTape.FigureStep) + 2;
        for (int i = 0; i < figures; i++)
            tape.figures.Add(HudUi.Label("Figure", strip, Spot.Centre(0, 8, 52, 32), "N", 26, bold: true, color: HudPalette.Text));
        tape.target = HudUi.Box("Target", strip, Spot.Centre(0, -26, 20, 8), HudPalette.Gold, 4).RectTransform;
        // The marks wait hidden until the tape first lays them out for a heading.
        foreach (var mark in tape.ticks.Concat(tape.figures.Select(f => f.RectTransform)).Append(tape.target)) mark.Object.SetActive(false);
        var window = HudUi.Box("Window", strip, Spot.Centre(0, 8, 72, 40), HudPalette.Inset, 12);
        window.OutlineColor = HudPalette.Gold;
        window.OutlineWidth = 2f;
        tape.readout = HudUi.Label("Heading", window.Object, Spot.Fill(), "000", 28, bold: true, color: HudPalette.Gold);
    }

    // Under the heading tape: the course turned with the aircraft.
    private static void BuildCourseMap(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var card = HudUi.Card("Map", play, Spot.At(UiAnchor.TopRight, 40, 356, ColumnWidth, MapSide), HudPalette.Glass, 28);
        card.RaycastTarget = false;
        card.ShadowColor = Platform.Rendering.Color.Clear;
        var face = HudUi.Group(e, "Face", card.Object, Spot.Centre(0, 0, ColumnWidth, MapSide));
        var map = card.Object.AddComponent<CourseMap>(m => { m.guide = r.Guide; m.face = face.GetComponent<RectTransform>(); });
        for (int i = 0; i < EdgeDots; i++)
            map.edgeDots.Add(HudUi.Box("Edge", face, Spot.Centre(0, 0, 6, 6), HudPalette.Danger.WithAlpha(0.8f), 3).RectTransform);
        var zone = HudUi.Box("Parking", face, Spot.Centre(0, 0, 30, 30), HudPalette.Go, 8);
        HudUi.Label("P", zone.Object, Spot.Fill(), "P", 22, bold: true, color: HudPalette.Ink);
        map.parking = zone;
        for (int i = 0; i < MapRings; i++)
        {
            var ring = HudUi.Box("Ring " + (i + 1), face, Spot.Centre(0, 0, 30, 30), HudPalette.Text, 15);
            HudUi.Label("Number", ring.Object, Spot.Fill(), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20,
                bold: true, color: HudPalette.Ink);
            map.rings.Add(ring);
        }
        map.north = HudUi.Label("North", face, Spot.Centre(0, 0, 30, 30), "N", 24, bold: true, color: HudPalette.Danger);
        HudIcons.Plane(HudUi.Group(e, "Aircraft", face, Spot.Centre(0, 0, 34, 34)), 34, HudPalette.Sky);
        // The marks wait hidden until the map first lays them out round the aircraft.
        foreach (var mark in map.rings.Select(m => m.Object).Concat(map.edgeDots.Select(d => d.Object)).Append(zone.Object).Append(map.north.Object))
            mark.SetActive(false);
    }
}
