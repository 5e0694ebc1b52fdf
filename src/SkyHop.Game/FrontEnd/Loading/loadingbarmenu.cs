using SkyHop.Game.Ads;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A loading screen into the Day flying scene: hides the banner when shown, fills, hides the banners and loads index 2.</summary>
public sealed class loadingbarmenu : Component
{
    public const int TargetScene = 2;

    public Image? loading;
    /// <summary>Not read: the target is always the Day scene.</summary>
    public int scenechange;

    protected override void OnStart() => AdsManager.Instance(Engine).HideBanner();

    protected override void OnFrame()
    {
        if (!LoadingFill.Advance(loading!, Engine.Time.DeltaTime)) return;
        AdsManager.Instance(Engine).HideAllAds();
        Engine.Scenes.Load(TargetScene);
    }
}
