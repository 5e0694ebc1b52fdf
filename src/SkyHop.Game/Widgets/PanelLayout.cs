using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Widgets;

/// <summary>The pieces every panel card is made of: a title, stat tiles and buttons.</summary>
internal static class PanelLayout
{
    public static Text Title(SceneObject card, string text, Color color, float width) =>
        HudUi.Label("Title", card, Spot.At(UiAnchor.Top, 0, 34, width - 80, 96), text, 76, bold: true, color: color);

    /// <summary>A tile with a small caption over a big number; returns the number's label.</summary>
    public static Text Stat(SceneObject parent, string name, Spot spot, string caption, bool coin = false)
    {
        var e = parent.Engine;
        var tile = HudUi.Box(name, parent, spot, HudPalette.Inset, 26);
        HudUi.Label("Caption", tile.Object, Spot.At(UiAnchor.Top, 0, 10, spot.Size.X - 24, 34), caption, 26,
            bold: true, color: HudPalette.MutedText);
        float iconRoom = coin ? 56f : 0f;
        if (coin) HudIcons.Coin(HudUi.Group(e, "Icon", tile.Object, Spot.At(UiAnchor.Bottom, -60, 14, 48, 48)), 48);
        return HudUi.Label("Value", tile.Object, Spot.At(UiAnchor.Bottom, iconRoom * 0.5f, 6, spot.Size.X - 24 - iconRoom, 64), "0", 58, bold: true);
    }

    /// <summary>Buttons side by side, centred on the card at height <paramref name="y"/> from its centre.</summary>
    public static Button[] Row(SceneObject card, float y, float width, float height, params (string Name, string Caption, Color Color)[] buttons)
    {
        const float gap = 28f;
        float total = buttons.Length * width + (buttons.Length - 1) * gap;
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -total / 2 + width / 2 + i * (width + gap);
            var (name, caption, color) = buttons[i];
            made[i] = HudUi.Button(name, card, Spot.Centre(x, y, width, height), caption, color, 40);
        }
        return made;
    }

    /// <summary>A round close button in the card's top-right corner.</summary>
    public static Button Close(SceneObject card, string name = "Close") =>
        HudUi.Button(name, card, Spot.At(UiAnchor.TopRight, 24, 24, 76, 76), "X", HudPalette.Neutral, 40);
}
