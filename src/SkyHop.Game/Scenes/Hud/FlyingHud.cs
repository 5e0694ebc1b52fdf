using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Builds the flying scenes' interface: the HUD while flying, the pause menu, the outcome panels with their offers,
/// the rate-us prompt and the two loading screens. <see cref="Build"/> makes the objects; <c>Bind</c> connects them to
/// the level manager and the flight components.
/// </summary>
public static partial class FlyingHud
{
    public static FlyingHudRefs Build(Engine engine, HudOptions? options = null)
    {
        options ??= new HudOptions();
        var r = new FlyingHudRefs();
        var root = engine.CreateObject("Flying HUD");
        r.Root = root;
        r.Options = options;
        r.HudCanvas = HudUi.Canvas(engine, "HUD Canvas", root, options.SortOrder);
        r.PanelCanvas = HudUi.Canvas(engine, "Panel Canvas", root, options.SortOrder + 1);
        r.LoadingCanvas = HudUi.Canvas(engine, "Loading Canvas", root, options.SortOrder + 2);

        // The numbers a panel shows before the level manager first writes them: the level being flown.
        int level = engine.Prefs.GetInt(PrefKeys.Level);
        BuildPlayPanel(engine, r, options);
        BuildControlPanel(engine, r);
        BuildPauseMenu(engine, r);
        BuildCompletePanel(engine, r, level);
        BuildFailedPanel(engine, r, level);
        BuildTimeUpPanel(engine, r, level);
        BuildRateUs(engine, r);
        BuildLoadingScreens(engine, r, options.LoadingTime);
        WatchForFirstFlight(r);
        r.Keyboard = root.AddComponent<HudKeyboard>(k => Configure(k, r));
        return r;
    }

    private static void Configure(HudKeyboard k, FlyingHudRefs r)
    {
        k.playPanel = r.Play_panal;
        k.pauseMenu = r.pausemenu_panal;
        k.controlPanel = r.control_panel;
        k.pauseButton = r.PauseButton;
        k.resumeButton = r.ResumeButton;
        k.cameraButton = r.CameraButton;
        k.defaults.AddRange([
            (r.rateus, r.RateButton),
            (r.LevelComplete, r.NextButton),
            (r.levelSkipUI2, r.SkipNextButton),
            (r.LevelFailed, r.RetryButton),
            (r.TimeUp, r.TimeUpRetryButton),
            (r.pausemenu_panal, r.ResumeButton),
            (r.control_panel, r.TiltButton),
            (r.gear_indicates, r.GearOkButton),
        ]);
        k.blocking.AddRange([r.LevelComplete, r.LevelFailed, r.TimeUp, r.rateus, r.LoadingImage, r.Mainmenulaoding, r.control_panel]);
    }
}
