using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Ads;

/// <summary>The ad components of the first scene, with the game's own scene values, in one place for the scene builders.</summary>
public static class AdsBootstrap
{
    /// <summary>Name of the surviving object that starts the ads when the game starts in a scene other than the start-up one.</summary>
    public const string DirectStartObject = "Ads Bootstrap";

    /// <summary>Adds the bootstrap, the consent flow and the app-services check to <paramref name="obj"/>.</summary>
    public static void AddTo(SceneObject obj)
    {
        AddManagerStart(obj);
        obj.AddComponent<GDPRScript>();
        obj.AddComponent<FirebaseInit>();
    }

    /// <summary>
    /// For a game started straight in a later scene (a tool option): a surviving object that starts the ad manager at
    /// the first frame and, whenever a banner view appears that the scene asked to show before it existed, shows it,
    /// as a flight reached from the menu would find it; the consent flow belongs to the start-up scene and is left out.
    /// </summary>
    public static void StartDirectly(Engine engine)
    {
        var obj = engine.CreateObject(DirectStartObject);
        engine.KeepAcrossLoads(obj);
        AddManagerStart(obj);
        obj.AddComponent<LateBannerShow>();
    }

    private sealed class LateBannerShow : Component
    {
        private BannerView? _banner, _rectangle;

        protected override void OnFrame()
        {
            var ads = AdsManager.Instance(Engine);
            if (ads.bannerView1 != _banner)
            {
                _banner = ads.bannerView1;
                if (ads.BannerUp) ads.ShowBanner();
            }
            if (ads.rectBannerView != _rectangle)
            {
                _rectangle = ads.rectBannerView;
                if (ads.RectangleUp) ads.ShowBannerRectangle();
            }
        }
    }

    // The banner sits at the bottom edge: the top one would cover the pause button and the level timer.
    private static InitializeAdsManager AddManagerStart(SceneObject obj) => obj.AddComponent<InitializeAdsManager>(b =>
    {
        b.myBannerPosition = BannerPos.Bottom;
        b.myRectBannerPosition = RectBannerPos.BottomLeft;
    });
}
