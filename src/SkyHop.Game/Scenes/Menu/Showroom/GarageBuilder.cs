using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>
/// The garage panel over the showroom: the title top-left, round arrows at the sides, the aircraft's info card at the
/// bottom with its name, character line, price tag or owned/selected chip and page dots, BACK bottom-left and the main
/// action (buy or continue) bottom-right. The middle stays clear for the aircraft and the top-right for the balance.
/// </summary>
public static partial class GarageBuilder
{
    public static GarageRefs Build(Engine engine, SceneObject uiParent, ShowroomRefs showroom)
    {
        var panel = HudUi.Group(engine, "Garage", uiParent, Spot.Fill());
        Heading(engine, panel);
        var previous = Arrow(engine, panel, "Previous", UiAnchor.Left, "←");
        var next = Arrow(engine, panel, "Next", UiAnchor.Right, "→");
        var back = HudUi.Button("Back", panel, Spot.At(UiAnchor.BottomLeft, 50, 50, 280, 116), "BACK", HudPalette.Neutral, 44);
        var go = HudUi.Button("Continue", panel, ActionSpot, "CONTINUE", HudPalette.Go, 46);
        var buy1 = BuyButton(engine, panel, "Buy 2", GarageOwnership.Prices[1]);
        var buy2 = BuyButton(engine, panel, "Buy 3", GarageOwnership.Prices[2]);
        InfoCard(engine, panel, out var cards, out var dots, out var priceTags, out var selectedChip, out var ownedChip);
        Hint(engine, panel);
        var toast = Toast(engine, panel, out var toastLabel);
        var notice = CoinsNotice(engine, panel, out var message, out var freeCoins, out var ok);

        var holder = engine.CreateObject("Garage Selection");
        var selection = holder.AddComponent<carselection>(s =>
        {
            s.cars = showroom.Aircraft;
            s.carspanel = dots;
            s.btnNext = go.Object;
            s.btnbuy = buy1.Object;
            s.btnbuy2 = buy2.Object;
            s.lockprice1 = priceTags[0];
            s.lockprice2 = priceTags[1];
            s.previous = previous.Object;
            s.Next = next.Object;
            s.bus = cards;
        });
        var coins = panel.AddComponent<GarageCoinsNotice>(n =>
        {
            n.notice = notice;
            n.message = message;
            n.freeCoinsButton = freeCoins;
            n.names = GarageAircraftInfo.Names;
        });
        panel.AddComponent<GarageStatus>(s =>
        {
            s.selection = selection;
            s.selectedChip = selectedChip;
            s.ownedChip = ownedChip;
            s.priceTags = priceTags;
        });
        panel.AddComponent<FlownAircraftOnPad>(f => f.selection = selection);
        panel.AddComponent<GaragePurchaseToast>(t =>
        {
            t.toast = toast;
            t.label = toastLabel;
            t.names = GarageAircraftInfo.Names;
        });
        panel.AddComponent<GarageKeys>(k =>
        {
            k.previousButton = previous;
            k.nextButton = next;
            k.actions = [buy1, buy2, go];
            k.notice = notice;
        });

        previous.OnClick.AddListener(selection.Previous);
        next.OnClick.AddListener(selection.next);
        // The notice reads the balance before the purchase spends it.
        buy1.OnClick.AddListener(coins.CheckSecond);
        buy1.OnClick.AddListener(selection.buy1);
        buy2.OnClick.AddListener(coins.CheckThird);
        buy2.OnClick.AddListener(selection.buy2);
        freeCoins.OnClick.AddListener(coins.Close);
        ok.OnClick.AddListener(coins.Close);
        // The zoom keys and the pad's stick steer the camera only while the garage is shown.
        showroom.Controls.keyZoomWhile = panel;

        // What the scene shows before the garage has made any choice: the first aircraft, owned.
        buy1.Object.SetActive(false);
        buy2.Object.SetActive(false);
        previous.Object.SetActive(false);
        DropShadowsOnCards(panel);
        panel.SetActive(false);
        return new GarageRefs { Panel = panel, ContinueButton = go, BackButton = back, FreeCoinsButton = freeCoins, CoinsNotice = notice };
    }

    private static readonly Spot ActionSpot = Spot.At(UiAnchor.BottomRight, 50, 50, 430, 116);

    private static void Heading(Engine e, SceneObject panel)
    {
        var card = GlassCard(e, "Heading", panel, Spot.At(UiAnchor.TopLeft, 40, 36, 640, 176), HudPalette.Glass);
        HudUi.Label("Title", card.Object, Spot.At(UiAnchor.TopLeft, 36, 18, 580, 90), "HANGAR", 76, bold: true, alignment: TextAnchor.MiddleLeft);
        HudUi.Label("Subtitle", card.Object, Spot.At(UiAnchor.TopLeft, 38, 108, 580, 48), "Choose the aircraft you fly", 34,
            color: HudPalette.MutedText, alignment: TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Labels on the dark cards lose their drop shadows: on navy glass a shadow cannot be seen, yet it draws every glyph
    /// twice each frame. Button captions keep theirs, over the bright button faces.
    /// </summary>
    private static void DropShadowsOnCards(SceneObject panel)
    {
        foreach (var label in panel.GetComponentsInChildren<Text>(includeInactive: true))
            if (label.Object.GetComponentInParent<Button>() is null) label.ShadowColor = Platform.Rendering.Color.Clear;
    }

    /// <summary>A card over the showroom: the HUD's card without its drop shadow, which would cost four screen-sized layers of blending for little over a 3D scene.</summary>
    internal static Image GlassCard(Engine e, string name, SceneObject parent, Spot spot, Platform.Rendering.Color? color = null)
    {
        var card = HudUi.Card(name, parent, spot, color);
        card.ShadowColor = Platform.Rendering.Color.Clear;
        return card;
    }

    private static Button Arrow(Engine e, SceneObject panel, string name, UiAnchor side, string glyph)
    {
        var arrow = HudUi.Button(name, panel, Spot.At(side, 70, 40, 136, 136), glyph, HudPalette.Neutral, 72);
        if (arrow.GetComponent<Image>() is { } face) face.CornerRadius = 68f;
        return arrow;
    }

    private static Button BuyButton(Engine e, SceneObject panel, string name, int price)
    {
        var buy = HudUi.Button(name, panel, ActionSpot, "", HudPalette.GoldDark, 46);
        HudUi.Label("Buy", buy.Object, Spot.At(UiAnchor.Left, 40, 0, 150, 80), "BUY", 46, bold: true, alignment: TextAnchor.MiddleLeft);
        HudIcons.Coin(HudUi.Group(e, "Coin", buy.Object, Spot.At(UiAnchor.Right, 210, 0, 56, 56)), 56);
        HudUi.Label("Price", buy.Object, Spot.At(UiAnchor.Right, 36, 0, 160, 80), price.ToString(System.Globalization.CultureInfo.InvariantCulture), 46,
            bold: true, alignment: TextAnchor.MiddleRight);
        return buy;
    }

    /// <summary>The banner that cheers a purchase, over the aircraft; hidden until one is made.</summary>
    private static SceneObject Toast(Engine e, SceneObject panel, out Text label)
    {
        var banner = HudUi.Box("Purchase Toast", panel, Spot.At(UiAnchor.Top, 0, 236, 860, 96), HudPalette.Go, 48);
        banner.OutlineColor = Platform.Rendering.Color.White.WithAlpha(0.6f);
        banner.OutlineWidth = 3f;
        label = HudUi.Label("Text", banner.Object, Spot.Fill(12), "", 46, bold: true);
        banner.Object.SetActive(false);
        return banner.Object;
    }

    private static void Hint(Engine e, SceneObject panel)
    {
        var pill = HudUi.Box("Hint", panel, Spot.At(UiAnchor.Bottom, 0, 360, 980, 52), HudPalette.Glass, 26);
        HudUi.Label("Text", pill.Object, Spot.Fill(6), "Drag to look around  •  Wheel or +/- to zoom  •  ← → to browse", 28,
            color: HudPalette.Text);
    }
}
