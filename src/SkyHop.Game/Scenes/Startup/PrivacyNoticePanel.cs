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
        var panel = UiBuilder.Panel(canvas, "Privacy Notice", new System.Numerics.Vector2(1240, 680));
        var card = panel.Content!;
        PanelLayout.Title(card, "YOUR PRIVACY", HudPalette.Text, 1240);
        var body = HudUi.Label(e, "Body", card, Spot.Centre(0, 40, 1080, 260), Body, 38, color: HudPalette.MutedText);
        body.Wrap = true;
        var row = PanelLayout.Row(card, -210, 420, 124, ("Read More", "READ MORE", HudPalette.Neutral), ("Accept", "ACCEPT", HudPalette.Go));
        (readMore, accept) = (row[0], row[1]);
        return panel.Object;
    }
}
