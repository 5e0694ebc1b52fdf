/*
 * Builds a button with a gold "NEW" tag in its corner and an InGameAd component that receives each
 * picture and link in HouseCreatives.All; a press runs that component's openInHouseAd.
 */
using SkyHop.Game.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Ads;

/// <summary>The menu's promotion button: the house promotions with the game's aircraft, turning every few seconds.</summary>
public static class PromotionButton
{
    public static InGameAd AddTo(Engine e, SceneObject parent, Spot spot)
    {
        var button = HudUi.Button("InGameAd", parent, spot, "", Platform.Rendering.Color.White, 30);
        var tag = HudUi.Box("Tag", button.Object, Spot.At(UiAnchor.TopLeft, 10, 10, 86, 40), HudPalette.Gold, 10);
        // The tag lies over the button's corner, so it lets presses through to the button beneath.
        tag.RaycastTarget = false;
        HudUi.Label("Text", tag.Object, Spot.Fill(), "NEW", 24, bold: true, color: Platform.Rendering.Color.Black);
        var promo = button.Object.AddComponent<InGameAd>(p =>
        {
            foreach (var (creative, link) in HouseCreatives.All) p.ads.Add(new InGameAd.Ad { adSprite = creative.Picture, adLink = link });
        });
        button.OnClick.AddListener(promo.openInHouseAd);
        return promo;
    }
}
