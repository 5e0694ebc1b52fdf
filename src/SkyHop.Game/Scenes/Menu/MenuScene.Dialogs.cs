/*
 * Builds the dialogs that open over the menu screens, all under `r.Dialogs`. For each one the
 * panel is stored in its `MainMenu` field, the card is filled, the buttons are bound and a focus
 * start is added. `Pair` makes the two-button rows, and `Notice` makes the message dialogs whose
 * OK button hides them. `r.Menu` must exist beforehand, since its methods become click handlers
 * here. The order in which starts are added matters, which is why the exit dialog is inserted at
 * the front.
 */
using SkyHop.Game.FrontEnd.Menu;
using SkyHop.Game.Scenes.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu;

public static partial class MenuScene
{
    /// <summary>Rate us, more games, free coins (with its paid and failed answers), privacy, exit and the welcome gift.</summary>
    private static void BuildDialogs(Engine e, MenuRefs r)
    {
        var (parent, menu) = (r.Dialogs.Object, r.Menu);

        // The assignment gives `MainMenu` the panel it shows and hides, while the `out` value is
        // the card inside it that holds the content. The dialogs below follow the same pattern.
        var ratePanel = menu.rateus_panel = MenuStyle.Dialog(e, parent, "rateus_panel", 900, 620, "ENJOYING SKY HOP?", out var rate);
        HudIcons.Stars(HudUi.Group(e, "Stars", rate, Spot.Centre(0, 100, 560, 100)), 5, 88, 24);
        MenuStyle.Line(e, rate, -20, 780, "A rating helps other pilots find us.");
        var rateRow = Pair(rate, -180, ("Later", "LATER", HudPalette.Neutral, menu.rate_close), ("RateNow", "RATE NOW", HudPalette.Gold, menu.RateUs));
        // `Pair` returns left then right, so index 1 is RATE NOW and focus starts on the offer.
        r.FocusStarts.Add((ratePanel, rateRow[1]));

        var morePanel = menu.moregames_panel = MenuStyle.Dialog(e, parent, "moregames_panel", 900, 580, "MORE GAMES", out var more);
        HudIcons.Plane(HudUi.Group(e, "Plane", more, Spot.Centre(0, 90, 120, 120)), 120, HudPalette.Sky);
        MenuStyle.Line(e, more, -30, 800, "More games by Quillmark wait in the store.");
        var moreRow = Pair(more, -170, ("Close", "CLOSE", HudPalette.Neutral, menu.more_close), ("Open", "OPEN STORE", HudPalette.Sky, menu.MoreGames));
        r.FocusStarts.Add((morePanel, moreRow[1]));

        var videoPanel = menu.watchvideo_panel = MenuStyle.Dialog(e, parent, "watchvideo_panel", 900, 600, "FREE COINS", out var video);
        HudIcons.Video(HudUi.Group(e, "Video", video, Spot.Centre(-90, 90, 120, 120)), 120);
        HudIcons.Coin(HudUi.Group(e, "Coin", video, Spot.Centre(90, 90, 100, 100)), 100);
        MenuStyle.Line(e, video, -30, 800, "Watch a short video and get 50 coins.");
        var videoRow = Pair(video, -180, ("Close", "NO THANKS", HudPalette.Neutral, menu.video_close), ("Watch", "WATCH VIDEO", HudPalette.Gold, menu.rewardedvideo));
        // Placed at y -92, between the message at -30 and the buttons at -180, so the note has a
        // line of its own.
        VideoNotReadyNotes.Add(videoPanel, video, Spot.Centre(0, -92, 820, 48), 32);
        r.FocusStarts.Add((videoPanel, videoRow[1]));

        var privacyPanel = menu.privacy_Panel = MenuStyle.Dialog(e, parent, "privacy_Panel", 1000, 640, "PRIVACY", out var privacy);
        MenuStyle.Line(e, privacy, 90, 900, "Your progress stays on this computer.");
        MenuStyle.Line(e, privacy, 20, 900, "Ads and game statistics follow our privacy policy.");
        var privacyRow = Pair(privacy, -180, ("Close", "CLOSE", HudPalette.Neutral, menu.privacy_close), ("Read", "READ POLICY", HudPalette.Sky, menu.PrivacyLink));
        // Here focus starts on index 0, CLOSE, unlike the offers above, which start on their
        // right-hand button.
        r.FocusStarts.Add((privacyPanel, privacyRow[0]));

        var paid = menu.rewardVideoSuccessUI = Notice(e, parent, "rewardVideoSuccessUI", "+50 COINS", "Thanks for watching! The coins are yours.", out var paidOk);
        // Once the video has paid, its offer has done its work: OK goes back to where the player asked for it.
        On(paidOk, menu.video_close);
        r.FocusStarts.Add((paid, paidOk));
        // OK only hides this message and is not bound to `video_close`, so the offer beneath is
        // left as it was.
        var failed = menu.rewardVideoFailUI = Notice(e, parent, "rewardVideoFailUI", "NO VIDEO", "The video could not start. Please try again later.", out var failedOk);
        r.FocusStarts.Add((failed, failedOk));

        var welcome = menu.welcomePanel = Notice(e, parent, "Welcome gift", "WELCOME, PILOT!", "Here are 50 coins to start your flying career.", out var welcomeOk);
        // `Notice` returns the panel but not its card, so the card is fetched back through the
        // `Panel` component. A welcome panel without that component would throw here.
        HudIcons.Coin(HudUi.Group(e, "Coin", welcome.GetComponent<Panel>()!.Content!, Spot.Centre(0, 90, 110, 110)), 110);
        // The component sits on the dialogs root and only refers to the welcome panel, so hiding
        // the panel does not deactivate the object that carries it.
        parent.AddComponent<WelcomeGiftNotice>(w => w.panel = welcome);
        r.FocusStarts.Add((welcome, welcomeOk));

        var exitPanel = menu.ExitPanel = MenuStyle.Dialog(e, parent, "ExitPanel", 900, 560, "LEAVE SKY HOP?", out var exit);
        MenuStyle.Line(e, exit, 40, 800, "Your progress is saved.");
        var exitRow = Pair(exit, -140, ("Stay", "STAY", HudPalette.Go, menu.Exit_close), ("Quit", "QUIT", HudPalette.Danger, menu.Quitt));
        // The exit dialog is the top-most: it opens over any other dialog.
        r.FocusStarts.Insert(0, (exitPanel, exitRow[0]));
    }

    /// <summary>A dialog's row of two buttons, left and right, each bound to its handler.</summary>
    private static Button[] Pair(SceneObject card, float y, (string, string, Platform.Rendering.Color, Action) left,
        (string, string, Platform.Rendering.Color, Action) right)
    {
        // The row takes name, caption and colour only; the fourth item of each tuple, the handler,
        // is bound just below. The array keeps left at 0 and right at 1, which callers rely on
        // when they choose a focus start.
        var row = PanelLayout.Row(card, y, 340, 120, (left.Item1, left.Item2, left.Item3), (right.Item1, right.Item2, right.Item3));
        On(row[0], left.Item4);
        On(row[1], right.Item4);
        return row;
    }

    /// <summary>A small dialog with a message and an OK button that closes it.</summary>
    private static SceneObject Notice(Engine e, SceneObject parent, string name, string title, string message, out Button ok)
    {
        var panel = MenuStyle.Dialog(e, parent, name, 900, 600, title, out var card);
        MenuStyle.Line(e, card, -40, 820, message);
        // Handed out so that the caller can register it for focus and add further click actions,
        // as the paid video answer does.
        ok = HudUi.Button("Ok", card, Spot.Centre(0, -190, 340, 110), "OK", HudPalette.Go, 44);
        var shown = panel;
        // Hides the whole panel, not just the card holding the button.
        ok.OnClick.AddListener(() => shown.SetActive(false));
        return panel;
    }
}
