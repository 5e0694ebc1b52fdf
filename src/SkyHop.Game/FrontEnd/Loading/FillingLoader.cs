using SkyHop.Game.Ads;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A loading screen's bar: fills while its screen is shown and, once full, hides the banners and loads its scene.</summary>
public abstract class FillingLoader : Component
{
    public Image? loading;

    /// <summary>Build index of the scene to load.</summary>
    protected abstract int TargetScene { get; }

    protected override void OnFrame()
    {
        if (!LoadingFill.Advance(loading!, Engine.Time.DeltaTime)) return;
        AdsManager.Instance(Engine).HideAllAds();
        Engine.Scenes.Load(TargetScene);
    }
}
