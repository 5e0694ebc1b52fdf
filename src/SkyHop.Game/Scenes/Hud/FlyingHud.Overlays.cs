/*
 * Builds the rating dialog and everything on the loading canvas: two loading screens, a mode
 * complete card and the start curtain. LoadingScreen makes a hidden screen and hands back its bar
 * and percentage, which Carry passes on to the loader component with the loading time.
 * BuildLoadingScreens stores the screens on r.Manager, then has BuildModeComplete add its card to
 * the menu screen, which must already exist because its children are looked up by name. The
 * curtain goes on the canvas last.
 */
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    private static void BuildRateUs(Engine e, FlyingHudRefs r)
    {
        var panel = HudUi.Modal("rateus", r.PanelCanvas.Object, 900, 640, out var card);
        r.Manager.rateus = panel.Object;
        PanelLayout.Title(card, "ENJOYING SKY HOP?", HudPalette.Text, 900);
        HudIcons.Stars(HudUi.Group(e, "Stars", card, Spot.Centre(0, 110, 560, 100)), 5, 88, 24);
        HudUi.Label("Question", card, Spot.Centre(0, -10, 760, 60), "A rating helps other pilots find us.", 36, color: HudPalette.MutedText);
        var row = PanelLayout.Row(card, -180, 320, 120, ("Later", "LATER", HudPalette.Neutral), ("Rate", "RATE NOW", HudPalette.Gold));
        // Made before the buttons are bound, because both call methods of this component.
        var dialog = panel.Object.AddComponent<RateUsDialog>(d => d.manager = r.Manager);
        On(row[0], dialog.Close);
        On(row[1], dialog.Rate);
        r.KeyboardDefaults.Add((panel.Object, row[1]));
    }

    private static void BuildLoadingScreens(Engine e, FlyingHudRefs r, float loadingTime)
    {
        var restart = r.Manager.LoadingImage = LoadingScreen(e, r, "LoadingImage", "GET READY", out var restartBar, out var restartPercent);
        // The loader sits on the screen it fills, which LoadingScreen has already hidden.
        restart.AddComponent<RestartLoadingBar>(b => Carry(b, restartBar, restartPercent, loadingTime));
        var menu = r.Manager.Mainmenulaoding = LoadingScreen(e, r, "Mainmenulaoding", "BACK TO THE HANGAR", out var menuBar, out var menuPercent);
        // Kept on the manager as well, because the mode complete card below is handed the same
        // loader.
        r.Manager.nextBar = menu.AddComponent<NextLoadingBar>(b => Carry(b, menuBar, menuPercent, loadingTime));
        BuildModeComplete(e, r, menu, r.Manager.nextBar);
        BuildStartCurtain(e, r);
    }

    private static void BuildModeComplete(Engine e, FlyingHudRefs r, SceneObject screen, NextLoadingBar loader)
    {
        // "Middle" and "Caption" must match the names LoadingScreen gives its objects. The ! only
        // quiets the compiler, so renaming either there would make this fail with a null reference
        // while the HUD is built.
        var middle = screen.Transform.Find("Middle")!.Object;
        var plain = middle.Transform.Find("Caption")!.Object;
        var card = HudUi.Group(e, "Mode Complete", middle, Spot.Centre(0, 10, 1100, 200));
        string mode = Modes.ForStage(r.Options.Stage).Caption;
        HudUi.Label("Title", card, Spot.Centre(0, 40, 1100, 100), mode + " MODE COMPLETE!", 80, bold: true, color: HudPalette.Gold);
        HudUi.Label("Line", card, Spot.Centre(0, -50, 1000, 60), "All ten levels flown. Back to the hangar.", 40, color: HudPalette.Text);
        // Starts hidden because it shares its centre, (0, 10), with the plain caption. The
        // component gets both, so one can give way to the other.
        card.SetActive(false);
        screen.AddComponent<ModeCompleteCard>(m => { m.card = card; m.plainCaption = plain; m.loader = loader; });
    }

    private static void BuildStartCurtain(Engine e, FlyingHudRefs r)
    {
        // Unlike the loading screens it starts visible and does not catch touches.
        var curtain = HudUi.Box("Start Curtain", r.LoadingCanvas.Object, Spot.Fill(), HudPalette.Loading);
        curtain.RaycastTarget = false;
        HudIcons.Plane(HudUi.Group(e, "Plane", curtain.Object, Spot.Centre(0, 40, 180, 180)), 180, HudPalette.Sky);
        HudUi.Label("Caption", curtain.Object, Spot.Centre(0, -110, 1000, 90), "GET READY", 72, bold: true);
        curtain.Object.AddComponent<StartCurtain>();
    }

    /// <summary>
    /// Takes the type both loaders share, so the restart and menu bars are set up by the same code.
    /// </summary>
    private static void Carry(LevelLoadingBar loader, Slider bar, Text percent, float loadingTime)
    {
        loader.loadingBar = bar;
        loader.percent = percent;
        loader.loadingTime = loadingTime;
    }

    /// <summary>A full-screen loading overlay with a bar 0..1 and its percentage; it starts hidden.</summary>
    private static SceneObject LoadingScreen(Engine e, FlyingHudRefs r, string name, string caption, out Slider bar, out Text percent)
    {
        var screen = HudUi.Box(name, r.LoadingCanvas.Object, Spot.Fill(), HudPalette.Loading);
        // The full-screen box catches touches, so buttons beneath it cannot be pressed during
        // loading.
        screen.RaycastTarget = true;
        var middle = HudUi.Group(e, "Middle", screen.Object, Spot.Centre(0, 0, 1100, 520));
        HudIcons.Plane(HudUi.Group(e, "Plane", middle, Spot.Centre(0, 150, 180, 180)), 180, HudPalette.Sky);
        HudUi.Label("Caption", middle, Spot.Centre(0, 10, 1000, 90), caption, 72, bold: true);

        var track = HudUi.Box("Bar", middle, Spot.Centre(0, -110, 900, 44), HudPalette.Inset, 22);
        track.OutlineColor = HudPalette.CardEdge;
        track.OutlineWidth = 3f;
        // The inset of 6 leaves an area 32 high inside the 44 high track. The fill's corner of 16
        // is the track's 22 less that 6, so the two curves run parallel.
        var fillArea = HudUi.Group(e, "Fill Area", track.Object, Spot.Fill(6));
        var fill = HudUi.Box("Fill", fillArea, Spot.Fill(), HudPalette.Gold, 16);
        // The bar only shows progress: it is not a control the player could drag to the end.
        bar = track.Object.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            // Keeps keyboard navigation from landing on the bar.
            s.Navigable = false;
            s.MinValue = 0f;
            s.MaxValue = 1f;
        });
        // Sets the starting value without raising the slider's change event.
        bar.SetValueWithoutNotify(0f);
        percent = HudUi.Label("Percent", middle, Spot.Centre(0, -190, 300, 70), "0%", 52, bold: true, color: HudPalette.Gold);
        // Hidden only after its contents are built; the caller receives the object and decides
        // when it shows.
        screen.Object.SetActive(false);
        return screen.Object;
    }
}
