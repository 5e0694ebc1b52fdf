using SkyHop.Game.Level;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Builds the flying scenes' interface: the HUD while flying, the pause menu, the outcome panels with their offers,
/// the rate-us prompt and the two loading screens. Each panel and label goes into the level manager's field as it is
/// made, and each button is bound to the manager's operation there.
/// </summary>
public static partial class FlyingHud
{
    public static FlyingHudRefs Build(Engine engine, PanalManager manager, HudOptions? options = null)
    {
        options ??= new HudOptions();
        var root = engine.CreateObject("Flying HUD");
        var r = new FlyingHudRefs
        {
            Root = root,
            Options = options,
            Manager = manager,
            HudCanvas = HudUi.Canvas(engine, "HUD Canvas", root, options.SortOrder),
            PanelCanvas = HudUi.Canvas(engine, "Panel Canvas", root, options.SortOrder + 1),
            LoadingCanvas = HudUi.Canvas(engine, "Loading Canvas", root, options.SortOrder + 2),
        };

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
        root.AddComponent<HudKeyboard>(k => Configure(k, r));
        return r;
    }

    /// <summary>Binds the view button to the scene's camera, which is built after the HUD.</summary>
    public static void BindCamera(FlyingHudRefs r, Flight.SmoothFollow camera)
    {
        if (camera.GetComponent<Flight.CameraViewCycle>() is { } views) On(r.CameraButton, views.Next);
        else On(r.CameraButton, camera.ChangeCamera);
    }

    private static void Configure(HudKeyboard k, FlyingHudRefs r)
    {
        var m = r.Manager;
        k.playPanel = m.Play_panal;
        k.pauseMenu = m.pausemenu_panal;
        k.controlPanel = m.control_panel;
        k.pauseButton = r.PauseButton;
        k.resumeButton = r.ResumeButton;
        k.cameraButton = r.CameraButton;
        // Top-most first: the rating over the complete panel, a granted skip over the failed panel it sits on.
        foreach (var panel in (SceneObject?[])[m.rateus, m.LevelComplete, m.levelSkipUI2, m.LevelFailed, m.TimeUp, m.pausemenu_panal, m.control_panel, m.gear_indicates])
            k.defaults.Add(r.KeyboardDefaults.Single(d => d.Panel == panel));
        k.blocking.AddRange([m.LevelComplete!, m.LevelFailed!, m.TimeUp!, m.rateus!, m.LoadingImage!, m.Mainmenulaoding!, m.control_panel!]);
    }

    private static void On(Platform.UI.Button button, Action operation) => button.OnClick.AddListener(operation);
}
