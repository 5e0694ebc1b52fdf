/*
 * Builds the panel where keys and pad buttons are reassigned, opened by a CHANGE button on the
 * controls page. `BuildKeys` makes three tabbed pages from the `ActionMap` tables, and `KeyRow`
 * adds one row for each action. A single `KeyRebinder` serves all pages: it holds every row in one
 * list, and a row's button passes its place in that list to `Listen`. The panel is built active,
 * hidden at the end and returned with its back button.
 */
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Game.FrontEnd.Settings.Keys;
using SkyHop.Game.Scenes.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>
    /// Also the name given to the panel object, so a search by name should use this constant.
    /// </summary>
    public const string KeysPanelName = "Keys_Panel";
    private const float KeysWidth = 1560, KeysHeight = 1000;

    /// <summary>
    /// The keys screen over the settings: TILT, JOYSTICK and GAMEPAD pages of the action map, each row's button taking
    /// the next key or pad button, a line for what happened, RESET TO DEFAULTS and BACK. Opened from the CONTROLS page.
    /// </summary>
    private static (SceneObject Panel, Button Back) BuildKeys(Engine e, SceneObject settingsPanel, SceneObject controlsPage, int row)
    {
        var open = ChoiceButton(controlsPage, "Keys", RowY(row), "KEYS AND PAD BUTTONS");
        // Replaces the text `ChoiceButton` put on the button. Inactive children are included, so
        // the text is found even while the page is hidden.
        open.Object.GetComponentInChildren<Text>(includeInactive: true)!.Content = "CHANGE";

        var panel = HudUi.Modal(KeysPanelName, settingsPanel, KeysWidth, KeysHeight, out var card);
        // Solid, so the settings rows under it do not show through between its own.
        if (card.GetComponent<Image>() is { } face) face.Color = MenuStyle.SolidCard;
        PanelLayout.Title(card, "KEYS", HudPalette.Text, KeysWidth);
        var tabs = panel.Object.AddComponent<SettingsTabs>();
        var rebinder = panel.Object.AddComponent<KeyRebinder>();
        // The loop goes by position: 0 is tilt, 1 joystick and 2 gamepad. Reordering the entries
        // would put the wrong actions under a heading.
        var pages = new[] { ("Tilt", "TILT"), ("Joystick", "JOYSTICK"), ("Gamepad", "GAMEPAD") };
        for (int i = 0; i < pages.Length; i++)
        {
            var page = SettingsPage(e, card, tabs, pages[i].Item1, pages[i].Item2, i);
            // Counts the rows placed on this page and starts again at 0 on the next one.
            int at = 0;
            if (i < 2)
                foreach (var binding in ActionMap.Bindings)
                {
                    // `at` grows only when a row is made, so skipped bindings leave no hole in the
                    // layout. A binding that belongs to both styles gets a row on both pages, each
                    // with its own `Row` object.
                    if (binding.In(tilt: i == 0)) KeyRow(page, rebinder, binding.Caption, at++, new KeyRebinder.Row { key = binding });
                }
            else
                foreach (var (action, caption, _) in ActionMap.PadBindings) KeyRow(page, rebinder, caption, at++, new KeyRebinder.Row { pad = action });
        }
        // Given to the rebinder so that it can replace this opening hint.
        rebinder.message = HudUi.Label("Message", card, Spot.Centre(0, -300, KeysWidth - 120, 56), "Pick an action, then press its new key.", 34,
            color: HudPalette.Gold);
        var reset = HudUi.Button("Reset", card, Spot.Centre(-210, -KeysHeight / 2 + 70, 380, 90), "RESET TO DEFAULTS", HudPalette.Warning, 32);
        reset.OnClick.AddListener(rebinder.ResetToDefaults);
        var back = HudUi.Button("Back", card, Spot.Centre(210, -KeysHeight / 2 + 70, 380, 90), "BACK", HudPalette.Go, 40);
        back.OnClick.AddListener(() => panel.Object.SetActive(false));
        open.OnClick.AddListener(() => panel.Object.SetActive(true));
        panel.Object.AddComponent<ClosesWithItsScreen>();
        // Hidden last, once every row and listener is in place; CHANGE shows it again.
        panel.Object.SetActive(false);
        return (panel.Object, back);
    }

    // Two columns of six rows.
    private static void KeyRow(SceneObject page, KeyRebinder rebinder, string caption, int index, KeyRebinder.Row row)
    {
        const float width = 700, height = 80;
        // Indexes 0 to 5 go left at x -370, the rest right at x 370, which leaves 40 between the
        // columns.
        float x = index < 6 ? -width / 2 - 20 : width / 2 + 20;
        // Index 7 lands in the right column, second row, at y 200 - 88 = 112. A page holds twelve
        // rows: index 12 would fall on the place of index 6.
        float y = 200 - (index % 6) * 88;
        var box = HudUi.Box(caption, page, Spot.Centre(x, y, width, height), HudPalette.Inset, 26);
        HudUi.Label("Caption", box.Object, Spot.At(UiAnchor.Left, 24, 0, 400, 50), caption, 32, bold: true, alignment: TextAnchor.MiddleLeft);
        var button = HudUi.Button("Key", box.Object, Spot.At(UiAnchor.Right, 14, 0, 260, 64), "", HudPalette.Sky, 30);
        row.label = button.Object.GetComponentInChildren<Text>(includeInactive: true);
        // Read before `Add`, so it equals the row's position in the shared list. It differs from
        // `index`, which restarts on each page. The click keeps this number, so rows must not be
        // removed or reordered afterwards.
        int at = rebinder.rows.Count;
        rebinder.rows.Add(row);
        button.OnClick.AddListener(() => rebinder.Listen(at));
    }
}
