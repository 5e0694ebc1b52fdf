using SkyHop.Game.Ads;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A loading screen into the Day flying scene: hides the banner when shown, fills, hides the banners and loads index 2.</summary>
public sealed class loadingbarmenu : FillingLoader
{
    public const int DayScene = 2;

    /// <summary>Not read: the target is always the Day scene.</summary>
    public int scenechange;

    protected override int TargetScene => DayScene;

    protected override void OnStart() => AdsManager.Instance(Engine).HideBanner();
}
