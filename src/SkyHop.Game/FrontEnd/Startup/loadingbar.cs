using SkyHop.Game.Ads;
using SkyHop.Game.FrontEnd.Loading;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Startup;

/// <summary>
/// The start-up fill bar: waits for the privacy notice to be accepted, then fills at 0.2 a second of scaled time and,
/// once full, hides the banners and loads the menu scene (build index 1).
/// </summary>
public sealed class loadingbar : Component
{
    public const int MenuSceneIndex = 1;

    public Image? loading;
    public SceneObject? privacy_policy;

    /// <summary>The privacy-policy page that read-more opens.</summary>
    public string privacyUrl = StoreLinks.PrivacyPolicy;

    protected override void OnStart() => PrivacyNotice.Gate(Engine, privacy_policy);

    protected override void OnFrame()
    {
        if (!PrivacyNotice.IsAccepted(Engine)) return;
        if (!LoadingFill.Advance(loading!, Engine.Time.DeltaTime)) return;
        AdsManager.Instance(Engine).HideAllAds();
        Engine.Scenes.Load(MenuSceneIndex);
    }

    public void privacy_acept()
    {
        PrivacyNotice.MarkAccepted(Engine);
        privacy_policy!.SetActive(false);
        Engine.Prefs.SetInt(PrefKeys.Plane1, 0);
    }

    public void read_more()
    {
        PrivacyNotice.OpenPolicy(Engine, privacyUrl);
        PrivacyNotice.MarkAccepted(Engine);
        privacy_policy!.SetActive(false);
    }
}
