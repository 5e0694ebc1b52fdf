/*
 * Builds the hidden screen where the player picks a stage, with one clickable card each for day,
 * night and rain. StageCard lays out a card, calls the icon drawer it is given and attaches the
 * components that receive the empty star and progress labels. Each card's click then goes to its
 * own MainMenu handler. The icons are made of plain HudUi boxes, where a corner radius of half the
 * size turns a square into a disc.
 */
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.Game.Courses.Night;
using SkyHop.Game.Courses.Rain;
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>The stage choice: three big cards, Day, Night and Rain, each saying how many of its levels are open.</summary>
    private static void BuildStagePanel(Engine e, MenuRefs r)
    {
        var menu = r.Menu;
        var stages = menu.LevelPanal = MenuStyle.Screen(e, "LevelPanal", r.Screens.Object);
        MenuStyle.ScreenTitle(e, stages, "CHOOSE A STAGE");
        On(MenuStyle.Back(e, stages), menu.BackToMainMenu);
        // Cards 500 wide at x -560, 0 and 560 leave gaps of 60. The day card is kept in a variable
        // because it is also where the focus starts on this screen.
        var day = StageCard(e, stages, "Day", -560, Modes.Day, "Clear skies", MenuStyle.Day, DrawSun);
        On(day, menu.ToShopPanel_Day);
        On(StageCard(e, stages, "Night", 0, Modes.Night, "Runway lights", MenuStyle.Night, DrawMoon), menu.ToShopPanel_Night);
        On(StageCard(e, stages, "Rain", 560, Modes.Rain, "Storm and fog", MenuStyle.Rain, DrawCloud), menu.ToShopPanel_Rain);
        r.FocusStarts.Add((stages, day));
    }

    private static Button StageCard(Engine e, SceneObject screen, string name, float x, Mode mode, string note, Color color,
        Action<SceneObject> icon)
    {
        string caption = mode.Caption, progressKey = mode.ProgressKey;
        var courses = mode.Courses;
        // The button's own caption is empty because the labels below are placed one by one on its
        // 500 by 600 face. Their offsets run from the card's centre with y upwards, so the icon at
        // 140 stands above the caption at -20.
        var card = HudUi.Button(name, screen, Spot.Centre(x, -40, 500, 600), "", color);
        icon(HudUi.Group(e, "Icon", card.Object, Spot.Centre(0, 140, 200, 200)));
        HudUi.Label("Caption", card.Object, Spot.Centre(0, -20, 440, 100), caption, 84, bold: true);
        HudUi.Label("Note", card.Object, Spot.Centre(0, -95, 440, 50), note, 34, color: HudPalette.Text);
        var stars = HudUi.Label("Stars", card.Object, Spot.Centre(0, -160, 440, 56), "", 40, bold: true, color: HudPalette.Gold);
        card.Object.AddComponent<ModeStarsLabel>(s => { s.courses = courses; s.label = stars; });
        var progress = HudUi.Box("Progress", card.Object, Spot.Centre(0, -235, 360, 64), HudPalette.Inset, 32);
        var label = HudUi.Label("Open", progress.Object, Spot.Fill(8), "", 32, bold: true, color: HudPalette.Gold);
        progress.Object.AddComponent<ModeProgressLabel>(p => { p.key = progressKey; p.label = label; });
        return card;
    }

    private static void DrawSun(SceneObject parent)
    {
        HudUi.Box("Glow", parent, Spot.Centre(0, 0, 190, 190), new Color(1f, 0.85f, 0.3f, 0.35f), 95);
        HudUi.Box("Sun", parent, Spot.Centre(0, 0, 130, 130), HudPalette.Gold, 65);
    }

    private static void DrawMoon(SceneObject parent)
    {
        HudUi.Box("Moon", parent, Spot.Centre(0, 0, 140, 140), new Color(0.93f, 0.94f, 1f), 70);
        // The shade has the night card's own colour and covers the upper right of the moon, which
        // leaves a crescent. On a card of another colour it would show as a disc, so the two
        // colours must change together.
        HudUi.Box("Shade", parent, Spot.Centre(40, 25, 120, 120), MenuStyle.Night, 60);
        HudUi.Box("Star", parent, Spot.Centre(-70, 70, 18, 18), HudPalette.Text, 9);
        HudUi.Box("Star 2", parent, Spot.Centre(80, -60, 12, 12), HudPalette.Text, 6);
    }

    private static void DrawCloud(SceneObject parent)
    {
        var cloud = new Color(0.88f, 0.91f, 0.95f);
        HudUi.Box("Puff L", parent, Spot.Centre(-45, 20, 100, 100), cloud, 50);
        HudUi.Box("Puff R", parent, Spot.Centre(40, 35, 120, 120), cloud, 60);
        HudUi.Box("Base", parent, Spot.Centre(0, 0, 200, 70), cloud, 35);
        // The drops stand at x -60, -20, 20 and 60, and i % 2 lowers the second and fourth to y
        // -86 instead of -70.
        for (int i = 0; i < 4; i++)
            HudUi.Box($"Drop {i + 1}", parent, Spot.Centre(-60 + i * 40, -70 - (i % 2) * 16, 12, 40), HudPalette.Sky, 6);
    }
}
