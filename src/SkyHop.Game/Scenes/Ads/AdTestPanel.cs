using SkyHop.Game.Ads;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Ads;

/// <summary>
/// The ad test panel, opened from the settings: the ad inspector, the banner and rectangle toggles, an interstitial, a
/// rewarded video, the consent reset, the network's fault profile and its frequency cap. It lies over the settings card and closes with
/// them, so the back key leaves both at once.
/// </summary>
public static class AdTestPanel
{
    public const string PanelName = "AdTestPanel";

    /// <summary>
    /// Adds the AD TESTS button (shown with the developers' tools only) to the settings <paramref name="card"/> and the panel over <paramref name="settingsPanel"/>;
    /// returns the panel and its close button (where the keyboard focus starts).
    /// </summary>
    /// <param name="shown">Whether its button shows: a developers' tool, which players' settings leave out.</param>
    public static (SceneObject Panel, Button Close) AddTo(Engine e, SceneObject settingsPanel, SceneObject card, bool shown)
    {
        var open = HudUi.Button("Ad Tests", card, Spot.At(UiAnchor.TopRight, 30, 30, 230, 72), "AD TESTS", HudPalette.Neutral, 30);
        var panel = HudUi.Modal(PanelName, settingsPanel, 1300, 780, out var body);
        PanelLayout.Title(body, "AD TEST PANEL", HudPalette.Text, 1300);
        HudUi.Label("Hint", body, Spot.At(UiAnchor.Top, 0, 130, 1200, 44), "The buttons wake up five seconds after the panel first opens.", 32,
            color: HudPalette.MutedText);
        var demo = panel.Object.AddComponent<AdMediationTestDemo>();
        var consent = panel.Object.AddComponent<GDPRScript>();
        Button Cell(string name, string caption, int col, int row, Action press)
        {
            var b = HudUi.Button(name, body, Spot.Centre(col == 0 ? -290 : 290, RowY(row), 540, 104), caption, HudPalette.Sky, 36);
            b.OnClick.AddListener(press);
            return b;
        }
        demo.testSuiteBtn = Cell("Inspector", "AD INSPECTOR", 0, 0, demo.showAdInspector);
        demo.bannerBtn = Cell("Banner", "BANNER ON / OFF", 1, 0, demo.showBannerAd);
        demo.rectBtn = Cell("Rectangle", "RECTANGLE ON / OFF", 0, 1, demo.showRectAd);
        demo.intersBtn = Cell("Interstitial", "INTERSTITIAL", 1, 1, demo.showInters);
        demo.rewardedBtn = Cell("Rewarded", "REWARDED VIDEO", 0, 2, demo.showRewarded);
        demo.resetGDPRBtn = Cell("Reset Consent", "RESET CONSENT", 1, 2, consent.resetGDPRConsentMessage);
        demo.profileBtn = Cell("Profile", "NETWORK", 0, 3, demo.nextFaultProfile);
        demo.profileText = demo.profileBtn.Object.GetComponentInChildren<Text>(includeInactive: true);
        var capLine = panel.Object.AddComponent<FrequencyCapLine>();
        capLine.label = HudUi.Label("Frequency Cap", body, Spot.At(UiAnchor.Bottom, 0, 40, 1240, 40), "", 28, color: HudPalette.MutedText);
        var close = HudUi.Button("Close", body, Spot.Centre(290, RowY(3), 540, 104), "CLOSE", HudPalette.Go, 40);
        close.OnClick.AddListener(() => panel.Object.SetActive(false));
        open.OnClick.AddListener(() => panel.Object.SetActive(true));
        panel.Object.AddComponent<ClosesWithItsScreen>();
        panel.Object.SetActive(false);
        open.Object.SetActive(shown);
        return (panel.Object, close);
    }

    private static float RowY(int row) => 140 - row * 125;
}
