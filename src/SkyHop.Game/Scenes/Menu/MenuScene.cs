using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

/// <summary>
/// The menu scene (build index 1): the showroom behind every screen; the first screen with the coin balance, the
/// stage choice, the three level screens, the garage, the control choice, the dialogs (settings, rate us, more
/// games, free coins, privacy, exit, the welcome gift) and the loading screens into the three flying scenes.
/// </summary>
public static partial class MenuScene
{
    public static MenuRefs Build(Engine engine)
    {
        var showroom = ShowroomBuilder.Build(engine);
        var r = new MenuRefs
        {
            Screens = UiBuilder.Canvas(engine, "Menu", 0),
            TopBar = UiBuilder.Canvas(engine, "Menu top bar", 1),
            Dialogs = UiBuilder.Canvas(engine, "Menu dialogs", 2),
            Loading = UiBuilder.Canvas(engine, "Menu loading", 3),
        };
        BuildSounds(engine, r);
        BuildFirstPanel(engine, r);
        BuildStagePanel(engine, r);
        BuildLevelPanels(engine, r);
        BuildRecordScreen(engine, r);
        r.Garage = GarageBuilder.Build(engine, r.Screens.Object, showroom);
        BuildControlPanel(engine, r);
        BuildTopBar(engine, r);
        BuildSettings(engine, r);
        BuildDialogs(engine, r);
        BuildLoadingScreens(engine, r);
        Bind(engine, r);
        return r;
    }

    private static void BuildSounds(Engine e, MenuRefs r)
    {
        var sounds = e.CreateObject("Sounds");
        r.Music = sounds.AddComponent<AudioSource>(s => { s.Clip = ClipLibrary.MusicLoop; s.Loop = true; s.PlayOnActivate = true; });
        r.Click = e.CreateObject("Click", sounds).AddComponent<AudioSource>(s => s.Clip = ClipLibrary.ButtonClick);
        e.Ui.ClickSound = r.Click;
    }
}
