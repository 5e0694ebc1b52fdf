/*
 * Builds the pause menu and the panel for choosing tilt or joystick, and holds the Restart and
 * Next calls that the outcome panels use too. Both build methods make a modal card, store it on
 * r.Manager, bind its buttons and add the one Enter presses to r.KeyboardDefaults. Restart and
 * Next look up the mode for the current stage at each press and let it make the call on the
 * manager.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    private static void BuildPauseMenu(Engine e, FlyingHudRefs r)
    {
        var m = r.Manager;
        var panel = HudUi.Modal("pausemenu_panal", r.PanelCanvas.Object, 760, 760, out var card);
        m.pausemenu_panal = panel.Object;
        PanelLayout.Title(card, "PAUSED", HudPalette.Text, 760);
        m.pausecurrentleveltext = PanelLayout.Stat(card, "Level", Spot.Centre(-150, 170, 270, 130), "LEVEL");
        m.pausescoreleveltext = PanelLayout.Stat(card, "Coins", Spot.Centre(150, 170, 270, 130), "COINS", coin: true);
        // Kept in r as well as bound here, so other code can reach the button; Enter presses it
        // while the menu is up.
        r.ResumeButton = HudUi.Button("Resume", card, Spot.Centre(0, 10, 560, 110), "RESUME", HudPalette.Go, 48);
        On(r.ResumeButton, m.OnResume);
        r.KeyboardDefaults.Add((panel.Object, r.ResumeButton));
        On(HudUi.Button("Restart", card, Spot.Centre(0, -120, 560, 100), "RESTART", HudPalette.Sky), () => Restart(r));
        On(HudUi.Button("Menu", card, Spot.Centre(0, -250, 560, 100), "MAIN MENU", HudPalette.Neutral), m.OnMenu);
    }

    // The mode's own restart and next calls, which pick the loading bar of its scene.
    private static void Restart(FlyingHudRefs r) => Modes.ForStage(r.Options.Stage).Restart(r.Manager);

    // After a granted skip "level" already holds the next level, so NEXT goes on the way the complete panel does.
    private static void Next(FlyingHudRefs r) => Modes.ForStage(r.Options.Stage).Next(r.Manager);

    private static void BuildControlPanel(Engine e, FlyingHudRefs r)
    {
        var m = r.Manager;
        var panel = HudUi.Modal("control_panel", r.PanelCanvas.Object, 1000, 620, out var card);
        m.control_panel = panel.Object;
        PanelLayout.Title(card, "HOW DO YOU FLY?", HudPalette.Text, 1000);
        // The buttons are 400 wide and centred at -230 and 230, so they cover -430 to -30 and 30
        // to 430, with 60 between them.
        var tilt = ChoiceButton(card, "Tilt", -230, "TILT", "Arrow keys tilt the plane", DrawPhone);
        On(tilt, m.tilt_control);
        r.KeyboardDefaults.Add((panel.Object, tilt));
        On(ChoiceButton(card, "Joystick", 230, "JOYSTICK", "Drag the stick or use W A S D", HudIcons.Stick), m.joystick_control);
        // Closing only hides the panel: neither control method is called, so no choice is made.
        On(PanelLayout.Close(card), () => panel.Object.SetActive(false));
        // Placed on the panel itself so that it follows the panel being shown and hidden,
        // whichever way it closes.
        panel.Object.AddComponent<StopsClockWhileShown>();
    }

    /// <summary>
    /// The picture is passed in as a drawing method that fills a holder, so both choices share one
    /// layout and differ only in icon and text.
    /// </summary>
    private static Button ChoiceButton(SceneObject card, string name, float x, string caption, string note, Action<SceneObject> icon)
    {
        var e = card.Engine;
        var button = HudUi.Button(name, card, Spot.Centre(x, -50, 400, 340), "", HudPalette.Neutral);
        var holder = HudUi.Group(e, "Icon", button.Object, Spot.Centre(0, 60, 120, 120));
        icon(holder);
        HudUi.Label("Caption", button.Object, Spot.Centre(0, -50, 360, 60), caption, 48, bold: true);
        HudUi.Label("Note", button.Object, Spot.Centre(0, -115, 360, 40), note, 24, color: HudPalette.MutedText);
        return button;
    }

    /// <summary>A phone held level, for the tilt choice.</summary>
    private static void DrawPhone(SceneObject parent)
    {
        var body = HudUi.Box("Phone", parent, Spot.Centre(0, 0, 150, 84), HudPalette.Text, 16);
        // A child of the body, centred in it, which leaves a rim of 16 at the sides and 11 above
        // and below.
        HudUi.Box("Screen", body.Object, Spot.Centre(0, 0, 118, 62), HudPalette.Sky, 8);
    }
}
