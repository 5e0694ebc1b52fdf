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
        var parent = r.Dialogs.Object;

        r.RatePanel = MenuStyle.Dialog(e, parent, "rateus_panel", 900, 620, "ENJOYING SKY HOP?", out var rate);
        HudIcons.Stars(HudUi.Group(e, "Stars", rate, Spot.Centre(0, 100, 560, 100)), 5, 88, 24);
        MenuStyle.Line(e, rate, -20, 780, "A rating helps other pilots find us.");
        (r.RateLaterButton, r.RateNowButton) = Pair(rate, -180, ("Later", "LATER", HudPalette.Neutral), ("RateNow", "RATE NOW", HudPalette.Gold));
        r.FocusStarts.Add((r.RatePanel, r.RateNowButton));

        r.MorePanel = MenuStyle.Dialog(e, parent, "moregames_panel", 900, 580, "MORE GAMES", out var more);
        HudIcons.Plane(HudUi.Group(e, "Plane", more, Spot.Centre(0, 90, 120, 120)), 120, HudPalette.Sky);
        MenuStyle.Line(e, more, -30, 800, "More games by Quillmark wait in the store.");
        (r.MoreCloseButton, r.MoreOpenButton) = Pair(more, -170, ("Close", "CLOSE", HudPalette.Neutral), ("Open", "OPEN STORE", HudPalette.Sky));
        r.FocusStarts.Add((r.MorePanel, r.MoreOpenButton));

        r.VideoPanel = MenuStyle.Dialog(e, parent, "watchvideo_panel", 900, 600, "FREE COINS", out var video);
        HudIcons.Video(HudUi.Group(e, "Video", video, Spot.Centre(-90, 90, 120, 120)), 120);
        HudIcons.Coin(HudUi.Group(e, "Coin", video, Spot.Centre(90, 90, 100, 100)), 100);
        MenuStyle.Line(e, video, -30, 800, "Watch a short video and get 50 coins.");
        (r.VideoCloseButton, r.WatchButton) = Pair(video, -180, ("Close", "NO THANKS", HudPalette.Neutral), ("Watch", "WATCH VIDEO", HudPalette.Gold));
        VideoNotReadyNotes.Add(r.VideoPanel, video, Spot.Centre(0, -92, 820, 48), 32);
        r.FocusStarts.Add((r.VideoPanel, r.WatchButton));

        r.PrivacyPanel = MenuStyle.Dialog(e, parent, "privacy_Panel", 1000, 640, "PRIVACY", out var privacy);
        MenuStyle.Line(e, privacy, 90, 900, "Your progress stays on this computer.");
        MenuStyle.Line(e, privacy, 20, 900, "Ads and game statistics follow our privacy policy.");
        (r.PrivacyCloseButton, r.PrivacyReadButton) = Pair(privacy, -180, ("Close", "CLOSE", HudPalette.Neutral), ("Read", "READ POLICY", HudPalette.Sky));
        r.FocusStarts.Add((r.PrivacyPanel, r.PrivacyCloseButton));

        r.RewardSuccess = Notice(e, parent, "rewardVideoSuccessUI", "+50 COINS", "Thanks for watching! The coins are yours.", out r.RewardSuccessOk);
        r.FocusStarts.Add((r.RewardSuccess, r.RewardSuccessOk));
        r.RewardFail = Notice(e, parent, "rewardVideoFailUI", "NO VIDEO", "The video could not start. Please try again later.", out r.RewardFailOk);
        r.FocusStarts.Add((r.RewardFail, r.RewardFailOk));

        r.WelcomePanel = Notice(e, parent, "Welcome gift", "WELCOME, PILOT!", "Here are 50 coins to start your flying career.", out r.WelcomeOk);
        HudIcons.Coin(HudUi.Group(e, "Coin", r.WelcomePanel.GetComponent<Panel>()!.Content!, Spot.Centre(0, 90, 110, 110)), 110);
        parent.AddComponent<WelcomeGiftNotice>(w => w.panel = r.WelcomePanel);
        r.FocusStarts.Add((r.WelcomePanel, r.WelcomeOk));

        r.ExitPanel = MenuStyle.Dialog(e, parent, "ExitPanel", 900, 560, "LEAVE SKY HOP?", out var exit);
        MenuStyle.Line(e, exit, 40, 800, "Your progress is saved.");
        (r.StayButton, r.QuitButton) = Pair(exit, -140, ("Stay", "STAY", HudPalette.Go), ("Quit", "QUIT", HudPalette.Danger));
        // The exit dialog is the top-most: it opens over any other dialog.
        r.FocusStarts.Insert(0, (r.ExitPanel, r.StayButton));
    }

    private static (Button, Button) Pair(SceneObject card, float y, (string, string, Platform.Rendering.Color) left, (string, string, Platform.Rendering.Color) right)
    {
        var row = PanelLayout.Row(card, y, 340, 120, left, right);
        return (row[0], row[1]);
    }

    /// <summary>A small dialog with a message and an OK button that closes it.</summary>
    private static SceneObject Notice(Engine e, SceneObject parent, string name, string title, string message, out Button ok)
    {
        var panel = MenuStyle.Dialog(e, parent, name, 900, 600, title, out var card);
        MenuStyle.Line(e, card, -40, 820, message);
        ok = HudUi.Button("Ok", card, Spot.Centre(0, -190, 340, 110), "OK", HudPalette.Go, 44);
        var shown = panel;
        ok.OnClick.AddListener(() => shown.SetActive(false));
        return panel;
    }
}
