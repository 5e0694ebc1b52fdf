using SkyHop.Game.Ads;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A loading screen into the scene of <see cref="scene"/>: shows the rectangle banner when shown, fills, hides the banners and loads.</summary>
public sealed class loadingbarplay : Component
{
    public Image? loading;
    /// <summary>Build index of the scene to load.</summary>
    public int scene = 2;

    protected override void OnStart() => AdsManager.Instance(Engine).ShowBannerRectangle();

    protected override void OnFrame()
    {
        if (!LoadingFill.Advance(loading!, Engine.Time.DeltaTime)) return;
        AdsManager.Instance(Engine).HideAllAds();
        Engine.Scenes.Load(scene);
    }
}
