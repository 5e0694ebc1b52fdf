/*
 * Builds the screen where the player picks a way to steer, with a difficulty sheet beneath it.
 * `BuildControlPanel` makes three large buttons through `Choice`, which lays out the caption and
 * note and lets a callback draw the icon. The clicks go to `r.Controls` and the back button to
 * `r.Menu`, so both components must exist before this runs. The finished panel is stored in the
 * menu and registered as a focus start.
 */
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>
    /// The control choice before a flight: tilt (the arrow keys), mouse aim (tilt steered by the pointer) or the
    /// on-screen stick (W A S D), with the difficulty under it, so the player sees it before every flight.
    /// </summary>
    private static void BuildControlPanel(Engine e, MenuRefs r)
    {
        var panel = r.Menu.control_Panel = MenuStyle.Screen(e, "control_Panel", r.Screens.Object);
        MenuStyle.ScreenTitle(e, panel, "HOW DO YOU FLY?");
        On(MenuStyle.Back(e, panel), r.Menu.control_back);
        var card = MenuStyle.Sheet(e, "Card", panel, Spot.Centre(0, -40, 1200, 640));
        var tilt = Choice(e, card, "Tilt", -385, "TILT", "Arrows tilt, W / S throttle", HudPalette.Sky, DrawTiltedPhone);
        // TILT is held in a local, unlike the other two choices, because it is also the button
        // where focus starts on this screen.
        On(tilt, r.Controls.tilt);
        On(Choice(e, card, "MouseAim", 0, "MOUSE", "Point where to fly, W / S throttle", HudPalette.Go, DrawAimMark), r.Controls.mouseAim);
        On(Choice(e, card, "Joystick", 385, "JOYSTICK", "W A S D stick, arrows throttle", HudPalette.Neutral, HudIcons.Stick), r.Controls.joystick);
        HudUi.Label("Keys", card, Spot.At(UiAnchor.Bottom, 0, 34, 1100, 50),
            "In flight: Space brakes, C changes the camera, Esc pauses.", 32, color: HudPalette.MutedText);
        // On a sheet of its own below the card, so its note reads over the world behind the menu.
        var difficulty = MenuStyle.Sheet(e, "Difficulty card", panel, Spot.Centre(0, -455, 1040, 160));
        DifficultyRow(difficulty, 28);
        HudUi.Label("Note", difficulty, Spot.Centre(0, -46, 1000, 40),
            "Easy: wider rings, more time, a gentle pull toward the ring.  Hard: narrower rings, less time.", 28, color: HudPalette.MutedText);
        r.FocusStarts.Add((panel, tilt));
    }

    private static Button Choice(Engine e, SceneObject card, string name, float x, string caption, string note,
        Platform.Rendering.Color color, Action<SceneObject> icon)
    {
        // The button's own caption stays empty because the icon, caption and note are separate
        // children. At a width of 360 and steps of 385, neighbours stand 25 apart.
        var button = HudUi.Button(name, card, Spot.Centre(x, 30, 360, 420), "", color);
        icon(HudUi.Group(e, "Icon", button.Object, Spot.Centre(0, 80, 160, 160)));
        HudUi.Label("Caption", button.Object, Spot.Centre(0, -50, 340, 80), caption, 60, bold: true);
        HudUi.Label("Note", button.Object, Spot.Centre(0, -135, 330, 80), note, 28, color: HudPalette.Text);
        return button;
    }

    private static void DrawAimMark(SceneObject parent)
    {
        // The fill has alpha 0, so just the outline shows and the box reads as a ring. The last
        // number is half the side, 60 of 120, as 12 of 24 is for the dot.
        var ring = HudUi.Box("Ring", parent, Spot.Centre(0, 0, 120, 120), HudPalette.Text.WithAlpha(0f), 60);
        ring.OutlineColor = HudPalette.Text;
        ring.OutlineWidth = 10f;
        HudUi.Box("Dot", parent, Spot.Centre(0, 0, 24, 24), HudPalette.Text, 12);
    }

    private static void DrawTiltedPhone(SceneObject parent)
    {
        var body = HudUi.Box("Phone", parent, Spot.Centre(0, 0, 170, 96), HudPalette.Text, 18);
        HudUi.Box("Screen", body.Object, Spot.Centre(0, 0, 136, 70), HudPalette.Sky, 10);
        // The phone reaches 85 to each side and the bars begin at 100, so 15 stays free between
        // them.
        HudUi.Box("Left", parent, Spot.Centre(-120, 0, 40, 14), HudPalette.Gold, 7);
        HudUi.Box("Right", parent, Spot.Centre(120, 0, 40, 14), HudPalette.Gold, 7);
    }
}
