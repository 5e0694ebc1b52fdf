using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    private const float LevelButtonWidth = 250, LevelButtonHeight = 210, LevelColumnStep = 290, LevelRowStep = 260;

    private static void BuildLevelPanels(Engine e, MenuRefs r)
    {
        r.Day = LevelPanel(e, r, "DayPanal", "DAY LEVELS", MenuStyle.Day, markers: true, "L1", "load_", "Day");
        r.Night = LevelPanel(e, r, "NightPanal", "NIGHT LEVELS", MenuStyle.Night, markers: false, "L2", "Night_load_", "Night");
        r.Rain = LevelPanel(e, r, "RainPanal", "RAIN LEVELS", MenuStyle.Rain, markers: false, null, "Rain_load_", "Rain");
    }

    /// <summary>The message under a level screen's card that says how to open a locked level; it goes with its screen.</summary>
    private static LockedLevelNotice LockNotice(Engine e, SceneObject screen)
    {
        var box = HudUi.Card("Lock notice", screen, Spot.At(UiAnchor.Bottom, 0, 40, 1300, 96), HudPalette.Inset, 48);
        box.RaycastTarget = false;
        var text = HudUi.Label("Message", box.Object, Spot.Fill(16), "", 36, bold: true, color: HudPalette.Gold);
        box.Object.SetActive(false);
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
        var marks = new SceneObject[markers ? 10 : 0];
        for (int i = 0; i < 10; i++)
        {
            float x = (i % 5 - 2) * LevelColumnStep, y = i < 5 ? LevelRowStep / 2 + 30 : -LevelRowStep / 2 + 30;
            if (markers)
            {
                HudUi.Box($"Current {i + 1}", card, Spot.Centre(x, y, LevelButtonWidth + 24, LevelButtonHeight + 24), HudPalette.Gold, 56);
                marks[i] = HudUi.Box(MarkerName(i + 1), card, Spot.Centre(x, y, LevelButtonWidth + 24, LevelButtonHeight + 24), MenuStyle.SolidCard, 56).Object;
            }
            buttons[i] = LevelButton(e, card, $"Level {i + 1}", x, y, i + 1, color, mode);
            if (i > 0) locks[i - 1] = Lock(e, buttons[i].Object, lockPrefix + Number(i + 1), i + 1);
        }
        var hint = HudUi.Label(hintName ?? "Hint", card, Spot.At(UiAnchor.Bottom, 0, 30, 1400, 56),
            "Land a level to open the next one.", 34, color: HudPalette.MutedText);
        r.FocusStarts.Add((screen, buttons[0]));
        return new LevelPanelRefs
        {
            Panel = screen, Buttons = buttons, Locks = locks, Markers = marks, Hint = hint.Object, BackButton = back, Notice = LockNotice(e, screen),
        };
    }

    private static Button LevelButton(Engine e, SceneObject card, string name, float x, float y, int level, Color color, string mode)
    {
        var button = HudUi.Button(name, card, Spot.Centre(x, y, LevelButtonWidth, LevelButtonHeight), "", color);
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
        var veil = HudUi.Box(name, button, Spot.Fill(), LockedFace, 62);
        var shackle = HudUi.Box("Shackle", veil.Object, Spot.Centre(0, 40, 64, 70), HudPalette.MutedText, 32);
        HudUi.Box("Hole", shackle.Object, Spot.Centre(0, -8, 36, 54), new Color(0.1f, 0.13f, 0.2f), 18);
        var body = HudUi.Box("Body", veil.Object, Spot.Centre(0, -4, 100, 76), HudPalette.MutedText, 14);
        HudUi.Box("Keyhole", body.Object, Spot.Centre(0, 4, 16, 30), new Color(0.1f, 0.13f, 0.2f), 8);
        HudUi.Label("Locked", veil.Object, Spot.Centre(0, -72, 220, 36), "LEVEL " + Number(level), 26, bold: true, color: HudPalette.MutedText);
        return veil.Object;
    }

    private static readonly Color LockedFace = Color.FromBytes(24, 34, 58);

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The Day markers keep their scene names, typos and all.
    private static string MarkerName(int level) => level switch
    {
        3 => "laod3", 4 => "laod4", 5 => "laod5", 7 => "laod7",
        _ => "load" + Number(level),
    };
}
