using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    private const int ShaftDots = 6;
    private const int BarbDots = 3;

    // In the top row between the timer and the coins, where only a steep climb brings a ring; shown on windy levels only.
    private static void BuildWindArrow(Engine e, SceneObject play, FlyingHudRefs r)
    {
        var card = HudUi.Card("Wind Arrow", play, Spot.At(UiAnchor.TopRight, 404, 36, 300, 116), HudPalette.Glass, 58);
        card.RaycastTarget = false;
        card.ShadowColor = Platform.Rendering.Color.Clear;
        var dial = HudUi.Box("Dial", card.Object, Spot.At(UiAnchor.Left, 14, 0, 96, 96), HudPalette.Inset, 48);
        dial.OutlineColor = HudPalette.CardEdge;
        dial.OutlineWidth = 2f;
        HudUi.Box("Nose", dial.Object, Spot.At(UiAnchor.Top, 0, 4, 8, 8), HudPalette.MutedText, 4);
        var arrow = card.Object.AddComponent<WindArrow>();
        // The dots grow from tail to tip, so the arrow's way reads at a glance even where the barbs are small.
        for (int i = 0; i < ShaftDots; i++)
        {
            float size = 6f + i * 1.6f;
            arrow.shaft.Add(HudUi.Box("Shaft", dial.Object, Spot.Centre(0, 0, size, size), HudPalette.Text, size / 2f).RectTransform);
        }
        for (int i = 0; i < 2 * BarbDots; i++)
            arrow.barbs.Add(HudUi.Box("Barb", dial.Object, Spot.Centre(0, 0, 10, 10), HudPalette.Text, 5f).RectTransform);
        HudUi.Label("Caption", card.Object, Spot.At(UiAnchor.TopLeft, 124, 12, 160, 34), "WIND", 26, bold: true,
            color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
        arrow.speed = HudUi.Label("Speed", card.Object, Spot.At(UiAnchor.BottomLeft, 124, 10, 80, 60), "0", 48, bold: true,
            alignment: TextAnchor.MiddleRight);
        HudUi.Label("Unit", card.Object, Spot.At(UiAnchor.BottomLeft, 210, 14, 80, 40), "KM/H", 24, bold: true,
            color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
        // Hidden until the scene says its level is windy.
        card.Object.SetActive(false);
        r.WindArrow = arrow;
    }
}
