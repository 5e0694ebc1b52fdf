using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

/// <summary>The menu's building blocks in the flying HUD's look: screens over the showroom, their titles, back buttons and dialogs.</summary>
internal static class MenuStyle
{
    public static readonly Color Day = Color.FromBytes(56, 150, 235);
    public static readonly Color Night = Color.FromBytes(58, 62, 150);
    public static readonly Color Rain = Color.FromBytes(84, 104, 124);
    /// <summary>The first screen's column: glass dark enough that its small text reads over any part of the showroom.</summary>
    public static readonly Color Column = new(0.06f, 0.09f, 0.2f, 0.84f);
    /// <summary>The level panels' card, opaque so the current-level frame can be covered in its exact colour.</summary>
    public static readonly Color SolidCard = new(0.11f, 0.15f, 0.25f, 1f);

    /// <summary>A full-screen screen that keeps the keyboard focus inside it; it starts hidden unless told.</summary>
    public static SceneObject Screen(Engine e, string name, SceneObject parent, bool shown = false)
    {
        var screen = HudUi.Group(e, name, parent, Spot.Fill());
        screen.AddComponent<Panel>();
        screen.SetActive(shown);
        return screen;
    }

    /// <summary>A big title along the top of a screen, on a glass strip so it reads over any sky.</summary>
    public static void ScreenTitle(Engine e, SceneObject screen, string text)
    {
        var strip = HudUi.Box("Title strip", screen, Spot.At(UiAnchor.Top, 0, 36, 900, 120), HudPalette.Glass, 40);
        HudUi.Label("Title", strip.Object, Spot.Fill(12), text, 72, bold: true);
    }

    /// <summary>The back button in the top-left corner of a screen.</summary>
    public static Button Back(Engine e, SceneObject screen) =>
        HudUi.Button("Back", screen, Spot.At(UiAnchor.TopLeft, 40, 46, 240, 100), "BACK", HudPalette.Neutral, 40);

    /// <summary>A modal dialog with a title; the card is where its widgets go.</summary>
    public static SceneObject Dialog(Engine e, SceneObject parent, string name, float width, float height, string title, out SceneObject card)
    {
        var panel = HudUi.Modal(name, parent, width, height, out card);
        PanelLayout.Title(card, title, HudPalette.Text, width);
        return panel.Object;
    }

    /// <summary>
    /// A large card that holds a screen's buttons: the glass card without its drop shadow, whose layers would be drawn
    /// over most of the screen every frame for a shade no one sees behind a card this size.
    /// </summary>
    public static SceneObject Sheet(Engine e, string name, SceneObject parent, Spot spot, Color? color = null)
    {
        var card = HudUi.Card(name, parent, spot, color);
        card.ShadowColor = Color.Clear;
        return card.Object;
    }

    /// <summary>A line of softer text on a dialog card.</summary>
    public static Text Line(Engine e, SceneObject card, float y, float width, string text, float size = 36) =>
        HudUi.Label("Line", card, Spot.Centre(0, y, width, size * 1.5f), text, size, color: HudPalette.MutedText);
}
