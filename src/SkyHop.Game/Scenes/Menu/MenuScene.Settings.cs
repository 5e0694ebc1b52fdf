using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Game.Records;
using SkyHop.Game.Scenes.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    private const float SettingsWidth = 1100, SettingsHeight = 1000;
    private const float RowTop = 205, RowStep = 102, RowHeight = 90;

    /// <summary>
    /// The settings dialog, in three pages under a row of tabs: SOUND (the music and the sound slider, each with its
    /// percentage and check mark, and the sound test), DISPLAY (window, frame rate, v-sync, anti-aliasing, view
    /// distance, text size) and CONTROLS (invert pitch, stick dead zone, the ghost of the best flight, the keys screen,
    /// mouse aim, the difficulty). DONE closes it from any page. The ad test panel's button shows only with the developers'
    /// tools.
    /// </summary>
    private static void BuildSettings(Engine e, MenuRefs r)
    {
        var panel = r.Menu.Setting_Panel = MenuStyle.Dialog(e, r.Dialogs.Object, "Setting_Panel", SettingsWidth, SettingsHeight, "SETTINGS", out var card);
        var tabs = panel.AddComponent<SettingsTabs>();
        var sound = SettingsPage(e, card, tabs, "Sound", "SOUND", 0);
        var display = SettingsPage(e, card, tabs, "Display", "DISPLAY", 1);
        var controls = SettingsPage(e, card, tabs, "Controls", "CONTROLS", 2);

        BindVolumes(e, r, VolumeRow(e, sound, "Music", RowY(0), "MUSIC"), VolumeRow(e, sound, "Sound", RowY(1), "SOUND"),
            HudUi.Button("Test", sound, Spot.Centre(0, RowY(2), 400, RowHeight), "TEST SOUND", HudPalette.Sky, 36));

        ChoiceRow(display, "Window", 0, "WINDOW", PlayerSettings.Fullscreen, [0, 1], ["WINDOWED", "FULLSCREEN"]);
        FrameRateRow(display, RowY(1));
        ChoiceRow(display, "VSync", 2, "V-SYNC", PlayerSettings.VSync, [1, 0], ["ON", "OFF"]);
        ChoiceRow(display, "AntiAliasing", 3, "ANTI-ALIASING", PlayerSettings.AntiAliasing, [0, 1], ["OFF", "4× (NEXT START)"]);
        ChoiceRow(display, "ViewDistance", 4, "VIEW DISTANCE", PlayerSettings.ViewDistance, [0, 1, 2], ["SHORT", "NORMAL", "LONG"]);
        ChoiceRow(display, "TextSize", 5, "TEXT SIZE", PlayerSettings.TextSize, [0, 1], ["NORMAL", "LARGE"]);

        ChoiceRow(controls, "InvertPitch", 0, "INVERT PITCH", PlayerSettings.InvertPitch, [0, 1], ["OFF", "ON"]);
        ChoiceRow(controls, "DeadZone", 1, "STICK DEAD ZONE", PlayerSettings.StickDeadZone, [5, 10, 15, 20, 25, 30, 40], ["5 %", "10 %", "15 %", "20 %", "25 %", "30 %", "40 %"]);
        ChoiceRow(controls, "Ghost", 2, "GHOST OF BEST FLIGHT", GhostSetting.Setting, [1, 0], ["ON", "OFF"]);
        var keys = BuildKeys(e, panel, controls, 3);
        ChoiceRow(controls, "MouseAim", 4, "MOUSE AIM (M IN FLIGHT)", Flight.MouseAimSetting.Setting, [0, 1], ["OFF", "ON"]);
        DifficultyRow(controls, RowY(5));

        var done = HudUi.Button("Close", card, Spot.Centre(0, -SettingsHeight / 2 + 70, 340, 90), "DONE", HudPalette.Go, 40);
        On(done, r.Menu.Settings_close);
        HudUi.Label("Version", card, Spot.At(UiAnchor.BottomLeft, 40, 50, 320, 44), "Sky Hop " + GameVersion.Number, 26,
            color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
        r.FocusStarts.Add((panel, done));
        r.FocusStarts.Insert(0, keys);
        // A developers' tool: players' settings leave it out unless --dev or the save file's flag asks for it.
        bool developer = PlayerSettings.DeveloperToolsShown(e, r.Options);
        var adTests = AdTestPanel.AddTo(e, panel, card, developer);
        if (developer) r.FocusStarts.Insert(0, adTests);
    }

    private static float RowY(int row) => RowTop - row * RowStep;

    /// <summary>A tab button over the card (three to a row) and the page it shows; the first page is shown when the dialog is built.</summary>
    private static SceneObject SettingsPage(Engine e, SceneObject card, SettingsTabs tabs, string name, string caption, int index)
    {
        const float tabWidth = 300;
        var tab = HudUi.Button(name + " Tab", card, Spot.Centre((index - 1) * (tabWidth + 30), 320, tabWidth, 84), caption, HudPalette.Neutral, 34);
        var size = card.GetComponent<RectTransform>()!.SizeDelta;
        var page = HudUi.Group(e, name, card, Spot.Centre(0, 0, size.X, size.Y));
        tabs.Add(tab, page);
        return page;
    }

    private static void ChoiceRow(SceneObject page, string name, int row, string caption, IntSetting setting, int[] values, string[] captions) =>
        ChoiceRowAt(page, name, RowY(row), caption, setting, values, captions);

    /// <summary>The difficulty's row, in the settings and on the control choice before a flight.</summary>
    private static void DifficultyRow(SceneObject page, float y) =>
        ChoiceRowAt(page, "Difficulty", y, "DIFFICULTY", Level.Difficulty.Setting, Level.Difficulty.Values, Level.Difficulty.Captions);

    private static void ChoiceRowAt(SceneObject page, string name, float y, string caption, IntSetting setting, int[] values, string[] captions)
    {
        var button = ChoiceButton(page, name, y, caption);
        var choice = button.Object.AddComponent<SettingChoice>(c =>
        {
            c.setting = setting;
            c.values = values;
            c.captions = captions;
            c.label = button.Object.GetComponentInChildren<Text>(includeInactive: true);
        });
        button.OnClick.AddListener(choice.Next);
    }

    private static void FrameRateRow(SceneObject page, float y)
    {
        var button = ChoiceButton(page, "FrameRate", y, "FRAME RATE");
        var choice = button.Object.AddComponent<FrameRateChoice>(c => c.label = button.Object.GetComponentInChildren<Text>(includeInactive: true));
        On(button, choice.Next);
    }

    /// <summary>The volume settings on their own object: each slider sets its source and shows its percentage and check mark.</summary>
    private static void BindVolumes(Engine e, MenuRefs r, (Slider Slider, Text Percent, SceneObject Check) music,
        (Slider Slider, Text Percent, SceneObject Check) sound, Button test)
    {
        var o = e.CreateObject("Sound settings");
        o.AddComponent<soundcontrol>(s => { s.src = r.Music; s.slider = music.Slider; });
        var click = o.AddComponent<soundcontrol1>(s => { s.src = r.Click; s.slider = sound.Slider; });
        o.AddComponent<PercentVolume>(p => { p.slidervalues = music.Slider; p.textui = music.Percent; p.CheckBox = music.Check; });
        o.AddComponent<PercentVolume>(p => { p.slidervalues = sound.Slider; p.textui = sound.Percent; p.CheckBox = sound.Check; });
        On(test, click.clicksound);
    }

    /// <summary>A row with its caption on the left and the button that changes it on the right.</summary>
    private static Button ChoiceButton(SceneObject page, string name, float y, string caption)
    {
        var row = HudUi.Box(name, page, Spot.Centre(0, y, 980, RowHeight), HudPalette.Inset, 30);
        HudUi.Label("Caption", row.Object, Spot.At(UiAnchor.Left, 30, 0, 520, 60), caption, 38, bold: true, alignment: TextAnchor.MiddleLeft);
        return HudUi.Button("Choose", row.Object, Spot.At(UiAnchor.Right, 20, 0, 380, 80), "", HudPalette.Sky, 34);
    }

    private static (Slider, Text, SceneObject) VolumeRow(Engine e, SceneObject card, string name, float y, string caption)
    {
        var row = HudUi.Box(name, card, Spot.Centre(0, y, 980, RowHeight), HudPalette.Inset, 30);
        HudUi.Label("Caption", row.Object, Spot.At(UiAnchor.Left, 30, 0, 190, 60), caption, 40, bold: true, alignment: TextAnchor.MiddleLeft);
        var slider = UiBuilder.Slider(row.Object, "Slider", 0f, 1f, 0.5f);
        Spot.At(UiAnchor.Left, 240, 0, 480, 28).Apply(slider.RectTransform);
        slider.Colors = HudUi.PressLook;
        slider.Object.AddComponent<FocusRing>();
        var percent = HudUi.Label("Percent", row.Object, Spot.At(UiAnchor.Right, 100, 0, 130, 60), "50%", 40, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleRight);
        var check = HudUi.Box("CheckBox", row.Object, Spot.At(UiAnchor.Right, 30, 0, 50, 50), HudPalette.Go, 25);
        HudUi.Box("Tick", check.Object, Spot.Centre(0, 0, 24, 24), HudPalette.Text, 12);
        return (slider, percent, check.Object);
    }
}
