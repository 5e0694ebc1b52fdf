using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

/// <summary>
/// The menu scene (build index 1): the showroom behind every screen; the first screen with the coin balance, the
/// stage choice, the three level screens, the garage, the control choice, the dialogs (settings, rate us, more
/// games, free coins, privacy, exit, the welcome gift) and the loading screens into the three flying scenes. The
/// menu's components on "MenuManager" come first; each screen goes into their fields as it is made, and each button
/// is bound to its handler there.
/// </summary>
public static partial class MenuScene
{
    public static void Build(Engine engine, GameOptions options)
    {
        var showroom = ShowroomBuilder.Build(engine);
        var screens = UiBuilder.Canvas(engine, "Menu", 0);
        var topBar = UiBuilder.Canvas(engine, "Menu top bar", 1);
        var dialogs = UiBuilder.Canvas(engine, "Menu dialogs", 2);
        var loading = UiBuilder.Canvas(engine, "Menu loading", 3);
        var managerObject = engine.CreateObject("MenuManager");
        var menu = managerObject.AddComponent<MainMenu>();
        var select = managerObject.AddComponent<LevelSelect>(s => s.menu = menu);
        var r = new MenuRefs
        {
            Screens = screens, TopBar = topBar, Dialogs = dialogs, Loading = loading,
            Menu = menu, Select = select, Controls = managerObject.AddComponent<ControlChoice>(c => c.levelSelect = select), Options = options,
        };
        BuildSounds(engine, r);
        BuildFirstPanel(engine, r);
        BuildStagePanel(engine, r);
        BuildLevelPanels(engine, r);
        BuildRecordScreen(engine, r);
        BuildGarage(engine, r, showroom);
        BuildControlPanel(engine, r);
        BuildTopBar(engine, r);
        BuildSettings(engine, r);
        BuildDialogs(engine, r);
        BuildLoadingScreens(engine, r);
        managerObject.AddComponent<MenuFocus>(f => f.starts.AddRange(FocusOrder(r)));
    }

    private static void BuildSounds(Engine e, MenuRefs r)
    {
        var sounds = e.CreateObject("Sounds");
        r.Music = sounds.AddComponent<AudioSource>(s => { s.Clip = ClipLibrary.MusicLoop; s.Loop = true; s.PlayOnActivate = true; });
        r.Click = e.CreateObject("Click", sounds).AddComponent<AudioSource>(s => s.Clip = ClipLibrary.ButtonClick);
        e.Ui.ClickSound = r.Click;
    }

    // The garage is its own builder, shared with the garage demo; the menu wires its way in and out.
    private static void BuildGarage(Engine e, MenuRefs r, ShowroomRefs showroom)
    {
        var garage = GarageBuilder.Build(e, r.Screens.Object, showroom);
        r.Menu.GarragePanal = r.Select.Garage_Panel = garage.Panel;
        r.Menu.garageNotice = garage.CoinsNotice;
        On(garage.ContinueButton, r.Menu.control);
        On(garage.BackButton, r.Menu.garrage_back);
        On(garage.FreeCoinsButton, r.Menu.video);
        r.GarageStart = (garage.Panel, garage.ContinueButton);
    }

    // Dialogs over the screens first; the exit dialog over everything; the garage last.
    private static IEnumerable<(SceneObject, Button)> FocusOrder(MenuRefs r)
    {
        bool OnDialogs((SceneObject Panel, Button) s) => s.Panel.Parent == r.Dialogs.Object;
        return r.FocusStarts.Where(OnDialogs).Concat(r.FocusStarts.Where(s => !OnDialogs(s))).Append(r.GarageStart);
    }

    private static void On(Button button, Action handler) => button.OnClick.AddListener(handler);
}
