/*
 * Builds the settings dialog: two volume rows, a frame rate row and the buttons below them.
 * VolumeRow returns its slider, percentage and check mark as a tuple for MenuRefs, and Bind later
 * connects them to the audio sources and handlers. FrameRateRow differs in that it adds its own
 * component at once, and Bind looks that component up on the returned button.
 */
using SkyHop.Game.Scenes.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>
    /// The settings dialog: the music and the sound slider, each with its percentage and check mark, and the window's
    /// frame rate.
    /// </summary>
    private static void BuildSettings(Engine e, MenuRefs r)
    {
        r.SettingsPanel = MenuStyle.Dialog(e, r.Dialogs.Object, "Setting_Panel", 1100, 860, "SETTINGS", out var card);
        (r.MusicSlider, r.MusicPercent, r.MusicCheck) = VolumeRow(e, card, "Music", 190, "MUSIC");
        (r.SoundSlider, r.SoundPercent, r.SoundCheck) = VolumeRow(e, card, "Sound", 30, "SOUND");
        r.FrameRateButton = FrameRateRow(e, card, -130);
        r.SoundTestButton = HudUi.Button("Test", card, Spot.Centre(-200, -310, 340, 100), "TEST SOUND", HudPalette.Sky, 36);
        r.SettingsCloseButton = HudUi.Button("Close", card, Spot.Centre(200, -310, 340, 100), "DONE", HudPalette.Go, 40);
        r.FocusStarts.Add((r.SettingsPanel, r.SettingsCloseButton));
        // Goes to the front of the list, ahead of the settings entry. BuildDialogs also inserts at
        // 0, so whichever of the two runs later has the first place.
        r.FocusStarts.Insert(0, AdTestPanel.AddTo(e, r.SettingsPanel, card));
    }

    private static Button FrameRateRow(Engine e, SceneObject card, float y)
    {
        var row = HudUi.Box("FrameRate", card, Spot.Centre(0, y, 980, 130), HudPalette.Inset, 30);
        HudUi.Label("Caption", row.Object, Spot.At(UiAnchor.Left, 30, 0, 400, 60), "FRAME RATE", 40, bold: true, alignment: TextAnchor.MiddleLeft);
        // Starts with the default rate's label, so the button has text before its component first
        // writes one.
        var button = HudUi.Button("Choose", row.Object, Spot.At(UiAnchor.Right, 30, 0, 340, 90), FrameRateSetting.Label(FrameRateSetting.Default), HudPalette.Sky, 36);
        // Inactive children are included because a label under a hidden dialog would otherwise not
        // be found.
        button.Object.AddComponent<FrontEnd.Settings.FrameRateChoice>(c => c.label = button.Object.GetComponentInChildren<Text>(includeInactive: true));
        return button;
    }

    private static (Slider, Text, SceneObject) VolumeRow(Engine e, SceneObject card, string name, float y, string caption)
    {
        var row = HudUi.Box(name, card, Spot.Centre(0, y, 980, 130), HudPalette.Inset, 30);
        HudUi.Label("Caption", row.Object, Spot.At(UiAnchor.Left, 30, 0, 190, 60), caption, 40, bold: true, alignment: TextAnchor.MiddleLeft);
        // The range is 0 to 1, and the start of 0.5 matches the "50%" written below; change the
        // two together.
        var slider = UiBuilder.Slider(row.Object, "Slider", 0f, 1f, 0.5f);
        // In the 980-wide row the slider runs from 240 to 720, the percentage from 750 to 880 and
        // the check mark from 900 to 950. A wider slider would soon run into the percentage.
        Spot.At(UiAnchor.Left, 240, 0, 480, 28).Apply(slider.RectTransform);
        // This slider comes straight from UiBuilder, so its press colours and focus ring are set
        // here by hand.
        slider.Colors = HudUi.PressLook;
        slider.Object.AddComponent<FocusRing>();
        var percent = HudUi.Label("Percent", row.Object, Spot.At(UiAnchor.Right, 100, 0, 130, 60), "50%", 40, bold: true,
            color: HudPalette.Gold, alignment: TextAnchor.MiddleRight);
        var check = HudUi.Box("CheckBox", row.Object, Spot.At(UiAnchor.Right, 30, 0, 50, 50), HudPalette.Go, 25);
        HudUi.Box("Tick", check.Object, Spot.Centre(0, 0, 24, 24), HudPalette.Text, 12);
        return (slider, percent, check.Object);
    }
}
