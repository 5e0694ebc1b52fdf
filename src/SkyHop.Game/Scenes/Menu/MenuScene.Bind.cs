/*
 * Wires a menu whose objects already exist and are reachable through `MenuRefs`. `Bind` creates
 * the manager and sound objects, hands their components the scene references, then connects button
 * clicks to component methods. Creation order matters: `LevelSelect` takes the `MainMenu`,
 * `ControlChoice` takes the `LevelSelect`, and the button bindings need all of them. Level buttons
 * take a detour, since `BindLevels` puts a `LockedLevelGate` between the click and the level's
 * handler. `FocusOrder` turns the collected focus starts into the ordered list given to
 * `MenuFocus`.
 */
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>The menu's components on "MenuManager", given their scene references, and every button bound to its handler.</summary>
    private static void Bind(Engine e, MenuRefs r)
    {
        var managerObject = e.CreateObject("MenuManager");
        // Kept in a local because `LevelSelect` stores this same instance and most bindings below
        // take their handlers from it.
        var menu = managerObject.AddComponent<MainMenu>(m =>
        {
            m.play_panal = r.FirstPanel;
            m.ExitPanel = r.ExitPanel;
            m.LevelPanal = r.StagePanel;
            m.DayPanal = r.Day.Panel;
            m.NightPanal = r.Night.Panel;
            m.RainPanal = r.Rain.Panel;
            m.GarragePanal = r.Garage.Panel;
            m.garageNotice = r.Garage.CoinsNotice;
            m.ScoreText = r.ScoreText;
            m.rateus_panel = r.RatePanel;
            m.moregames_panel = r.MorePanel;
            m.watchvideo_panel = r.VideoPanel;
            m.Setting_Panel = r.SettingsPanel;
            m.privacy_Panel = r.PrivacyPanel;
            m.control_Panel = r.ControlPanel;
            m.rewardVideoSuccessUI = r.RewardSuccess;
            m.rewardVideoFailUI = r.RewardFail;
            // The order is Day, Night, Rain, the same as in `BuildLoadingScreens`; keep both alike
            // if a mode is added.
            m.loadingScreens = [r.DayLoading.Screen, r.NightLoading.Screen, r.RainLoading.Screen];
            m.welcomePanel = r.WelcomePanel;
            m.recordsPanel = r.RecordPanel;
        });
        // Must follow `MainMenu`, and `ControlChoice` must follow this: each passes its instance
        // on to the next.
        var select = managerObject.AddComponent<LevelSelect>(s => SetLevelSelect(s, r, menu));
        var controls = managerObject.AddComponent<ControlChoice>(c => c.levelSelect = select);
        var soundObject = e.CreateObject("Sound settings");
        // Music and click sound have separate sources and sliders. Only the click component is
        // kept in a local, because the sound test button is bound to its `clicksound`.
        soundObject.AddComponent<soundcontrol>(s => { s.src = r.Music; s.slider = r.MusicSlider; });
        var sound = soundObject.AddComponent<soundcontrol1>(s => { s.src = r.Click; s.slider = r.SoundSlider; });
        // Two components of the same type share this object, one for each slider with its own
        // percent text and check box, so a lookup by type alone would not tell them apart.
        soundObject.AddComponent<PercentVolume>(p => { p.slidervalues = r.MusicSlider; p.textui = r.MusicPercent; p.CheckBox = r.MusicCheck; });
        soundObject.AddComponent<PercentVolume>(p => { p.slidervalues = r.SoundSlider; p.textui = r.SoundPercent; p.CheckBox = r.SoundCheck; });
        // `AddRange` walks the lazy sequence from `FocusOrder` and copies it, so `r.FocusStarts`
        // has to be filled by then; a start added later is not picked up.
        managerObject.AddComponent<MenuFocus>(f => f.starts.AddRange(FocusOrder(r)));

        On(r.PlayButton, menu.Play);
        On(r.GarageButton, menu.Garrage);
        On(r.FreeCoinsButton, menu.video);
        On(r.SettingsButton, menu.Settings);
        On(r.RateButton, menu.rate);
        On(r.MoreButton, menu.more_open);
        On(r.PrivacyButton, menu.privacy);
        On(r.ExitButton, menu.Exit_open);
        On(r.RecordsButton, menu.records);
        On(r.RecordBackButton, menu.records_close);

        On(r.DayButton, menu.ToShopPanel_Day);
        On(r.NightButton, menu.ToShopPanel_Night);
        On(r.RainButton, menu.ToShopPanel_Rain);
        On(r.StageBackButton, menu.BackToMainMenu);
        On(r.Day.BackButton, menu.BacktoStage);
        On(r.Night.BackButton, menu.BackToMainMenu_Menu);
        On(r.Rain.BackButton, menu.BackToMainMenu_Menu);
        // The position in the list is the level: index 0 opens level 1 and index 9 level 10. A
        // swapped pair would compile and open the wrong level.
        BindLevels(r.Day, "Day", [select.level_1, select.level_2, select.level_3, select.level_4, select.level_5,
            select.level_6, select.level_7, select.level_8, select.level_9, select.level_10]);
        BindLevels(r.Night, "Night", [select.Nightlevel_1, select.Nightlevel_2, select.Nightlevel_3, select.Nightlevel_4,
            select.Nightlevel_5, select.Nightlevel_6, select.Nightlevel_7, select.Nightlevel_8, select.Nightlevel_9, select.Nightlevel_10]);
        BindLevels(r.Rain, "Rain", [select.Rainlevel_1, select.Rainlevel_2, select.Rainlevel_3, select.Rainlevel_4,
            select.Rainlevel_5, select.Rainlevel_6, select.Rainlevel_7, select.Rainlevel_8, select.Rainlevel_9, select.Rainlevel_10]);

        On(r.Garage.ContinueButton, menu.control);
        On(r.Garage.BackButton, menu.garrage_back);
        On(r.Garage.FreeCoinsButton, menu.video);
        On(r.TiltButton, controls.tilt);
        On(r.MouseAimButton, controls.mouseAim);
        On(r.JoystickButton, controls.joystick);
        On(r.ControlBackButton, menu.control_back);

        On(r.SoundTestButton, sound.clicksound);
        On(r.SettingsCloseButton, menu.Settings_close);
        // The component is looked up while binding, not at the click, so a button without a
        // `FrameRateChoice` fails here as the menu is built.
        On(r.FrameRateButton, r.FrameRateButton.GetComponent<FrameRateChoice>()!.Next);
        On(r.RateNowButton, menu.RateUs);
        On(r.RateLaterButton, menu.rate_close);
        On(r.MoreOpenButton, menu.MoreGames);
        On(r.MoreCloseButton, menu.more_close);
        On(r.WatchButton, menu.rewardedvideo);
        On(r.VideoCloseButton, menu.video_close);
        On(r.PrivacyReadButton, menu.PrivacyLink);
        On(r.PrivacyCloseButton, menu.privacy_close);
        // Once the video has paid, its offer has done its work: OK goes back to where the player asked for it.
        On(r.RewardSuccessOk, menu.video_close);
        On(r.QuitButton, menu.Quitt);
        On(r.StayButton, menu.Exit_close);
    }

    private static void SetLevelSelect(LevelSelect s, MenuRefs r, MainMenu menu)
    {
        s.menu = menu;
        s.Levelpanal = r.FirstPanel;
        s.DayPanal = r.Day.Panel;
        s.NightPanal = r.Night.Panel;
        s.RainPanal = r.Rain.Panel;
        s.Garage_Panel = r.Garage.Panel;
        s.loading = r.DayLoading.Screen;
        s.loading_Night = r.NightLoading.Screen;
        s.loading_Rain = r.RainLoading.Screen;
        s.L1 = r.Day.Hint;
        s.L2 = r.Night.Hint;
        // Level 1 has no lock, so the array is shifted by two: `d[0]` belongs to level 2 and
        // `d[8]` to level 10. The same shift holds for Night and Rain below.
        var d = r.Day.Locks;
        (s.load_2, s.load_3, s.load_4, s.load_5, s.load_6, s.load_7, s.load_8, s.load_9, s.load_10) = (d[0], d[1], d[2], d[3], d[4], d[5], d[6], d[7], d[8]);
        var n = r.Night.Locks;
        (s.Night_load_2, s.Night_load_3, s.Night_load_4, s.Night_load_5, s.Night_load_6, s.Night_load_7, s.Night_load_8, s.Night_load_9, s.Night_load_10) =
            (n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8]);
        var w = r.Rain.Locks;
        (s.Rain_load_2, s.Rain_load_3, s.Rain_load_4, s.Rain_load_5, s.Rain_load_6, s.Rain_load_7, s.Rain_load_8, s.Rain_load_9, s.Rain_load_10) =
            (w[0], w[1], w[2], w[3], w[4], w[5], w[6], w[7], w[8]);
        // Markers start at level 1, so here `m[0]` is level 1 and `m[9]` level 10. Match the
        // fields by their number, as the spelling switches between `load` and `laod`.
        var m = r.Day.Markers;
        (s.load1, s.load2, s.laod3, s.laod4, s.laod5, s.load6, s.laod7, s.load8, s.load9, s.load10) = (m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9]);
    }

    // Each level button asks its gate, which leads on or says how to open the level.
    private static void BindLevels(LevelPanelRefs panel, string modeName, Action[] handlers)
    {
        // Needs ten buttons, nine locks and ten handlers; a shorter array throws an index error
        // during the build.
        for (int i = 0; i < 10; i++)
        {
            // Locals declared inside the loop give each lambda its own handler and level.
            // Capturing `i` instead would share one variable among all ten.
            var handler = handlers[i];
            int level = i + 1;
            var gate = panel.Buttons[i].Object.AddComponent<LockedLevelGate>(g =>
            {
                // Level 2 takes `Locks[0]` and level 10 `Locks[8]`; level 1 gets null, as it has
                // no lock.
                g.lockImage = level > 1 ? panel.Locks[level - 2] : null;
                g.notice = panel.Notice;
                g.modeName = modeName;
                g.level = level;
                g.open = handler;
            });
            // The click goes to the gate and not to the level's handler, which the gate holds as
            // `open`.
            On(panel.Buttons[i], gate.Press);
        }
    }

    // Dialogs over the screens first; the exit dialog over everything.
    private static IEnumerable<(SceneObject, Button)> FocusOrder(MenuRefs r)
    {
        // A start counts as a dialog when its panel sits directly under the dialogs root; one
        // nested deeper would be sorted with the screens.
        bool OnDialogs((SceneObject Panel, Button) s) => s.Panel.Parent == r.Dialogs.Object;
        // `Where` keeps the order within both groups, so an exit dialog put first in `FocusStarts`
        // stays first here. The garage is appended by hand and comes last.
        return r.FocusStarts.Where(OnDialogs).Concat(r.FocusStarts.Where(s => !OnDialogs(s))).Append((r.Garage.Panel, r.Garage.ContinueButton));
    }

    /// <summary>
    /// Handlers arrive as method groups, so the component behind one must exist when the button is
    /// bound.
    /// </summary>
    private static void On(Button button, Action handler) => button.OnClick.AddListener(handler);
}
