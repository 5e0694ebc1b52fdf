using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Startup;

/// <summary>The privacy notice a new player answers once: what the game keeps and shows, READ MORE and ACCEPT.</summary>
public static class PrivacyNoticePanel
{
    public const string Body =
        "Sky Hop keeps your progress and settings on this computer. To stay free it shows ads, and the ad network " +
        "may use an advertising identifier to choose them. Accept to agree to our privacy policy, or read it first in your browser.";

    public static SceneObject Build(Engine e, SceneObject canvas, out Button accept, out Button readMore)
    {
        var panel = UiBuilder.Panel(canvas, "Privacy Notice", new System.Numerics.Vector2(1240, 760));
        // A light veil: the golden showroom stays in view behind the first thing a new player reads.
        panel.GetComponent<Image>()!.Color = UiTheme.Backdrop.WithAlpha(0.3f);
        var card = panel.Content!;
        HudIcons.Plane(HudUi.Group(e, "Plane", card, Spot.At(UiAnchor.Top, 0, 34, 96, 96)), 96, HudPalette.Gold);
        HudUi.Label("Title", card, Spot.At(UiAnchor.Top, 0, 136, 1100, 90), "WELCOME TO SKY HOP", 72, bold: true);
        HudUi.Label("Heading", card, Spot.At(UiAnchor.Top, 0, 232, 1100, 50), "YOUR PRIVACY", 34, bold: true, color: HudPalette.Gold);
        var body = HudUi.Label("Body", card, Spot.Centre(0, -40, 1080, 220), Body, 36, color: HudPalette.MutedText);
        body.Wrap = true;
        var row = PanelLayout.Row(card, -270, 420, 124, ("Read More", "READ MORE", HudPalette.Neutral), ("Accept", "ACCEPT", HudPalette.Go));
        (readMore, accept) = (row[0], row[1]);
        return panel.Object;
    }
}
