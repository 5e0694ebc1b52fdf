/*
 * Builds the hidden record screen and hands its empty labels to the components that own them. Each
 * mode gets a card with one row per level, and the star, time and landing labels go by index into
 * a RecordTable on that card, together with the mode's courses. The code here only lays out the
 * text and writes no scores. The back button closes the screen and is also where its keyboard
 * focus starts.
 */
using SkyHop.Game.Courses;
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    private const float RecordColumnWidth = 600, RecordRowStep = 60;

    /// <summary>The record screen: one card per mode with each level's stars, best time and landing, and the mode's totals.</summary>
    private static void BuildRecordScreen(Engine e, MenuRefs r)
    {
        var records = r.Menu.recordsPanel = MenuStyle.Screen(e, "RecordsPanel", r.Screens.Object);
        MenuStyle.ScreenTitle(e, records, "RECORDS");
        var back = MenuStyle.Back(e, records);
        On(back, r.Menu.records_close);
        Color[] colors = [MenuStyle.Day, MenuStyle.Night, MenuStyle.Rain];
        // Columns stand 630 apart, at x -630, 0 and 630 for modes 0, 1 and 2. Both m - 1 and the
        // colours assume three modes in the order day, night, rain; a fourth would run past the
        // end of the colours array.
        for (int m = 0; m < AllCourses.Modes.Count; m++)
            RecordColumn(e, records, AllCourses.Modes[m], (m - 1) * (RecordColumnWidth + 30), colors[m]);
        r.FocusStarts.Add((records, back));
    }

    private static void RecordColumn(Engine e, SceneObject screen, CourseTable courses, float x, Color color)
    {
        var card = MenuStyle.Sheet(e, courses.Mode, screen, Spot.Centre(x, -50, RecordColumnWidth, 820), MenuStyle.SolidCard);
        var head = HudUi.Box("Head", card, Spot.At(UiAnchor.Top, 0, 0, RecordColumnWidth, 90), color, 30);
        HudUi.Label("Mode", head.Object, Spot.Fill(10), courses.Mode.ToUpperInvariant(), 50, bold: true);
        int levels = courses.Levels.Count;
        var stars = new Text[levels];
        var times = new Text[levels];
        var landings = new Text[levels];
        for (int i = 0; i < levels; i++)
        {
            // Rows start below the 90 high head and step by 60, so level 1 is at 110 and level 10
            // at 650. A tenth row ends at 710, just above the totals, which start at 740 on the
            // 820 high card.
            var row = HudUi.Group(e, $"Level {i + 1}", card, Spot.At(UiAnchor.Top, 0, 110 + i * RecordRowStep, RecordColumnWidth - 40, RecordRowStep));
            // Even indexes get the stripe, so levels 1, 3 and 5 are shaded. It is made before the
            // labels so that they lie over it.
            if (i % 2 == 0) HudUi.Box("Stripe", row, Spot.Fill(), HudPalette.Inset, 12);
            HudUi.Label("Number", row, Spot.At(UiAnchor.Left, 14, 0, 50, 50), Number(i + 1), 32, bold: true, alignment: TextAnchor.MiddleLeft);
            stars[i] = HudUi.Label("Stars", row, Spot.At(UiAnchor.Left, 70, 0, 130, 50), "", 34, bold: true, color: HudPalette.Gold,
                alignment: TextAnchor.MiddleLeft);
            times[i] = HudUi.Label("Time", row, Spot.At(UiAnchor.Left, 215, 0, 150, 50), "", 32, bold: true, alignment: TextAnchor.MiddleLeft);
            landings[i] = HudUi.Label("Landing", row, Spot.At(UiAnchor.Right, 14, 0, 170, 50), "", 30, bold: true, color: HudPalette.MutedText,
                alignment: TextAnchor.MiddleRight);
        }
        var totals = HudUi.Label("Totals", card, Spot.At(UiAnchor.Bottom, 0, 24, RecordColumnWidth - 30, 56), "", 32, bold: true,
            color: HudPalette.Gold);
        card.AddComponent<RecordTable>(t =>
        {
            t.courses = courses;
            (t.stars, t.times, t.landings, t.totals) = (stars, times, landings, totals);
        });
    }
}
