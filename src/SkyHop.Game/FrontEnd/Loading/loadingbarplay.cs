using SkyHop.Game.Ads;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A loading screen into the scene of <see cref="scene"/>: shows the rectangle banner when shown, fills, hides the banners and loads.</summary>
public sealed class loadingbarplay : FillingLoader
{
    /// <summary>Build index of the scene to load.</summary>
    public int scene = 2;

    protected override int TargetScene => scene;

    protected override void OnStart() => AdsManager.Instance(Engine).ShowBannerRectangle();
}
