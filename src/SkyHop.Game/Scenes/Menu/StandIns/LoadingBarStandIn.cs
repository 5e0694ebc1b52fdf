using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.StandIns;

/// <summary>Fills its bar by 0.2 a second while shown, then loads the scene with build index <see cref="scene"/>.</summary>
public sealed class LoadingBarStandIn : Component
{
    public Image? loading;
    public int scene = 2;

    protected override void OnFrame()
    {
        loading!.FillAmount += Engine.Time.DeltaTime * 0.2f;
        if (loading.FillAmount >= 1f) Engine.Scenes.Load(scene);
    }
}
