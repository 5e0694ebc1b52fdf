using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Ads;

/// <summary>A dialog inside another screen that is closed, not just hidden, when that screen closes: it is not back next time.</summary>
public sealed class ClosesWithItsScreen : Component
{
    protected override void OnDeactivated()
    {
        if (Object.ActiveSelf && !Object.IsRemovalPending) Object.SetActive(false);
    }
}
