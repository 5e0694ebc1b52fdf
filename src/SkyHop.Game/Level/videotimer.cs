using SkyHop.Game.Ads;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Level;

/// <summary>The skip offer's countdown: when its fill is full (5 s from empty) it closes the offer and shows the failed panel.</summary>
public class videotimer : Component
{
    public Image? loading;
    public SceneObject? failedpanel;
    public SceneObject? skp;

    // The failed panel froze the game; the countdown has to run.
    protected override void OnStart() => Engine.Time.TimeScale = 1f;

    protected override void OnFrame()
    {
        loading!.FillAmount += 0.2f * Engine.Time.DeltaTime;
        if (loading.FillAmount != 1f) return;
        failedpanel!.SetActive(true);
        skp!.SetActive(false);
        AdsManager.Instance(Engine).ShowBannerRectangle();
    }
}
