/*
 * Builds the Day, Night and Rain level screens and connects them to `MainMenu` and `LevelSelect`.
 * `LevelPanel` creates one screen and returns its parts as `LevelPanelRefs`; `BuildLevelPanels`
 * then copies the locks, markers and hints into the fields of `LevelSelect`. `BindLevels` comes
 * last, because each gate needs the finished locks and notice as well as the level's handler.
 * Arrays are ordered by level throughout, with locks starting at level 2 and buttons and markers
 * at level 1.
 */
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>
    /// The steps run from centre to centre, so buttons stand 40 apart across and 50 down. The gold
    /// frames add 24 to the size, which still leaves 16 and 26.
    /// </summary>
    private const float LevelButtonWidth = 250, LevelButtonHeight = 210, LevelColumnStep = 290, LevelRowStep = 260;

    private static void BuildLevelPanels(Engine e, MenuRefs r)
    {
        var (menu, s) = (r.Menu, r.Select);
        var day = LevelPanel(e, r, "DayPanal", "DAY LEVELS", MenuStyle.Day, markers: true, "L1", "load_", "Day");
        var night = LevelPanel(e, r, "NightPanal", "NIGHT LEVELS", MenuStyle.Night, markers: false, "L2", "Night_load_", "Night");
        var rain = LevelPanel(e, r, "RainPanal", "RAIN LEVELS", MenuStyle.Rain, markers: false, null, "Rain_load_", "Rain");
        (menu.DayPanal, menu.NightPanal, menu.RainPanal) = (s.DayPanal, s.NightPanal, s.RainPanal) = (day.Panel, night.Panel, rain.Panel);
        (s.L1, s.L2) = (day.Hint, night.Hint);
        // Index plus two gives the level: `d[3]` is the lock of level 5. Each screen must
        // therefore return exactly these nine in order.
        var d = day.Locks;
        (s.load_2, s.load_3, s.load_4, s.load_5, s.load_6, s.load_7, s.load_8, s.load_9, s.load_10) = (d[0], d[1], d[2], d[3], d[4], d[5], d[6], d[7], d[8]);
        var n = night.Locks;
        (s.Night_load_2, s.Night_load_3, s.Night_load_4, s.Night_load_5, s.Night_load_6, s.Night_load_7, s.Night_load_8, s.Night_load_9, s.Night_load_10) =
            (n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8]);
        var w = rain.Locks;
        (s.Rain_load_2, s.Rain_load_3, s.Rain_load_4, s.Rain_load_5, s.Rain_load_6, s.Rain_load_7, s.Rain_load_8, s.Rain_load_9, s.Rain_load_10) =
            (w[0], w[1], w[2], w[3], w[4], w[5], w[6], w[7], w[8]);
        // Only the Day screen is built with markers; the arrays of the other two are empty, and
        // indexing them would throw.
        var m = day.Markers;
        (s.load1, s.load2, s.laod3, s.laod4, s.laod5, s.load6, s.laod7, s.load8, s.load9, s.load10) = (m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9]);

        // Day returns through a different handler from Night and Rain, so the three back buttons
        // are not interchangeable.
        On(day.BackButton, menu.BacktoStage);
        On(night.BackButton, menu.BackToMainMenu_Menu);
        On(rain.BackButton, menu.BackToMainMenu_Menu);
        BindLevels(day, "Day", [s.level_1, s.level_2, s.level_3, s.level_4, s.level_5, s.level_6, s.level_7, s.level_8, s.level_9, s.level_10]);
        BindLevels(night, "Night", [s.Nightlevel_1, s.Nightlevel_2, s.Nightlevel_3, s.Nightlevel_4, s.Nightlevel_5,
            s.Nightlevel_6, s.Nightlevel_7, s.Nightlevel_8, s.Nightlevel_9, s.Nightlevel_10]);
        BindLevels(rain, "Rain", [s.Rainlevel_1, s.Rainlevel_2, s.Rainlevel_3, s.Rainlevel_4, s.Rainlevel_5,
            s.Rainlevel_6, s.Rainlevel_7, s.Rainlevel_8, s.Rainlevel_9, s.Rainlevel_10]);
    }

    // Each level button asks its gate, which leads on or says how to open the level.
    private static void BindLevels(LevelPanelRefs panel, string modeName, Action[] handlers)
    {
        for (int i = 0; i < 10; i++)
        {
            // Copied for each turn of the loop, so the gate's lambda holds its own level's handler
            // and not a variable shared by all ten.
            var handler = handlers[i];
            int level = i + 1;
            var gate = panel.Buttons[i].Object.AddComponent<LockedLevelGate>(g =>
            {
                // For level 7 this is `Locks[5]`. Level 1 is tested first because its index would
                // be -1.
                g.lockImage = level > 1 ? panel.Locks[level - 2] : null;
                g.notice = panel.Notice;
                g.modeName = modeName;
                g.level = level;
                g.open = handler;
            });
            // The button knows only the gate; `open` is the way on to the level itself.
            On(panel.Buttons[i], gate.Press);
        }
    }

    /// <summary>The message under a level screen's card that says how to open a locked level; it goes with its screen.</summary>
    private static LockedLevelNotice LockNotice(Engine e, SceneObject screen)
    {
        var box = HudUi.Card("Lock notice", screen, Spot.At(UiAnchor.Bottom, 0, 40, 1300, 96), HudPalette.Inset, 48);
        // Lets clicks pass through the message to whatever lies beneath it.
        box.RaycastTarget = false;
        var text = HudUi.Label("Message", box.Object, Spot.Fill(16), "", 36, bold: true, color: HudPalette.Gold);
        box.Object.SetActive(false);
        // The component sits on the screen and not on the box, so it stays on an active object
        // while the box is hidden.
        return screen.AddComponent<LockedLevelNotice>(n => { n.box = box.Object; n.message = text; });
    }

    /// <summary>
    /// A level screen: ten buttons in two rows on an opaque card, each with the stars won and the best time; levels 2
    /// to 10 carry a lock, the Day ones a marker that covers the gold frame of the current level; a hint below (the
    /// last level open hides it).
    /// </summary>
    private static LevelPanelRefs LevelPanel(Engine e, MenuRefs r, string name, string title, Color color, bool markers, string? hintName,
        string lockPrefix, string mode)
    {
        var screen = MenuStyle.Screen(e, name, r.Screens.Object);
        MenuStyle.ScreenTitle(e, screen, title);
        var back = MenuStyle.Back(e, screen);
        var card = MenuStyle.Sheet(e, "Card", screen, Spot.Centre(0, -40, 1560, 720), MenuStyle.SolidCard);
        var buttons = new Button[10];
        var locks = new SceneObject[9];
        // Without markers the array is empty, not null, so `Markers` can be read for any mode.
        var marks = new SceneObject[markers ? 10 : 0];
        for (int i = 0; i < 10; i++)
        {
            // Five to a row, centred on the card and raised by 30 to leave room for the hint.
            // Index 0 gives x -580, y 160; index 7 gives x 0, y -100.
            float x = (i % 5 - 2) * LevelColumnStep, y = i < 5 ? LevelRowStep / 2 + 30 : -LevelRowStep / 2 + 30;
            if (markers)
            {
                // The order of these three matters: gold frame, then a marker of the same size in
                // the card's colour, then the button on top. Hiding a marker uncovers the gold
                // rim, 12 wide on each side.
                HudUi.Box($"Current {i + 1}", card, Spot.Centre(x, y, LevelButtonWidth + 24, LevelButtonHeight + 24), HudPalette.Gold, 56);
                marks[i] = HudUi.Box(MarkerName(i + 1), card, Spot.Centre(x, y, LevelButtonWidth + 24, LevelButtonHeight + 24), MenuStyle.SolidCard, 56).Object;
            }
            buttons[i] = LevelButton(e, card, $"Level {i + 1}", x, y, i + 1, color, mode);
            // The lock is a child of its button, so it moves and hides with it. Names join prefix
            // and level, such as `Night_load_2`.
            if (i > 0) locks[i - 1] = Lock(e, buttons[i].Object, lockPrefix + Number(i + 1), i + 1);
        }
        // Rain passes no name, so its label is called "Hint" and is not given to `LevelSelect`.
        var hint = HudUi.Label(hintName ?? "Hint", card, Spot.At(UiAnchor.Bottom, 0, 30, 1400, 56),
            "Land a level to open the next one.", 34, color: HudPalette.MutedText);
        // Focus starts on level 1, the one button that has no lock.
        r.FocusStarts.Add((screen, buttons[0]));
        return new LevelPanelRefs(screen, buttons, locks, marks, hint.Object, back, LockNotice(e, screen));
    }

    private static Button LevelButton(Engine e, SceneObject card, string name, float x, float y, int level, Color color, string mode)
    {
        var button = HudUi.Button(name, card, Spot.Centre(x, y, LevelButtonWidth, LevelButtonHeight), "", color);
        // Stars and best time start empty and are handed to the `LevelRecordBadge` below, along
        // with the mode and level whose record they belong to.
        var stars = HudUi.Label("Stars", button.Object, Spot.Centre(0, 76, 220, 44), "", 38, bold: true, color: HudPalette.Gold);
        HudUi.Label("Number", button.Object, Spot.Centre(0, 8, 200, 100), Number(level), 88, bold: true);
        HudUi.Label("Caption", button.Object, Spot.Centre(0, -52, 200, 32), "LEVEL", 24, bold: true, color: HudPalette.Text);
        var best = HudUi.Label("Best Time", button.Object, Spot.Centre(0, -83, 220, 34), "", 28, bold: true, color: HudPalette.Text);
        button.Object.AddComponent<LevelRecordBadge>(b => { b.mode = mode; b.level = level; b.stars = stars; b.bestTime = best; });
        return button;
    }

    /// <summary>A dark cover with a padlock over a level button; the pointer goes through to the button, which says how to open it.</summary>
    private static SceneObject Lock(Engine e, SceneObject button, string name, int level)
    {
        // Fills the whole button and is added after its labels, so it covers the number and stars;
        // that is why the level is written again on the cover.
        var veil = HudUi.Box(name, button, Spot.Fill(), LockedFace, 62);
        var shackle = HudUi.Box("Shackle", veil.Object, Spot.Centre(0, 40, 64, 70), HudPalette.MutedText, 32);
        // A smaller dark box inside the shackle leaves just its rim visible as the padlock's bow.
        HudUi.Box("Hole", shackle.Object, Spot.Centre(0, -8, 36, 54), new Color(0.1f, 0.13f, 0.2f), 18);
        var body = HudUi.Box("Body", veil.Object, Spot.Centre(0, -4, 100, 76), HudPalette.MutedText, 14);
        HudUi.Box("Keyhole", body.Object, Spot.Centre(0, 4, 16, 30), new Color(0.1f, 0.13f, 0.2f), 8);
        HudUi.Label("Locked", veil.Object, Spot.Centre(0, -72, 220, 36), "LEVEL " + Number(level), 26, bold: true, color: HudPalette.MutedText);
        return veil.Object;
    }

    private static readonly Color LockedFace = Color.FromBytes(24, 34, 58);

    /// <summary>
    /// Used in object names as well as captions, so the result must not depend on the player's
    /// culture.
    /// </summary>
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The Day markers keep their scene names, typos and all.
    private static string MarkerName(int level) => level switch
    {
        3 => "laod3", 4 => "laod4", 5 => "laod5", 7 => "laod7",
        _ => "load" + Number(level),
    };
}
