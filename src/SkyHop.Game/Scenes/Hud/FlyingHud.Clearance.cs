using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

public static partial class FlyingHud
{
    // Every element of the flying panel but the markers themselves keeps clear of the next ring's frame: the tips and
    // the warning are laid out around it, and everything fades where the frame is behind it.
    private static void KeepClearOfTarget(SceneObject play, FlyingHudRefs r)
    {
        var stack = play.AddComponent<TipStack>(s => s.warning = r.Warnings.banner!.GetComponent<RectTransform>());
        foreach (var tip in new[] { r.Manager.gear_indicates, r.FirstFlightCard, r.tilttt, r.gear_down })
            if (tip is not null) stack.tips.Add(tip.GetComponent<RectTransform>()!);
        var clearance = play.AddComponent<TargetClearance>(c => (c.stack, c.steering) = (stack, r.PathMarker));
        var markers = r.RingMarker.Object;
        foreach (var child in play.Children)
            if (child != markers && child.GetComponent<RectTransform>() is not null)
                clearance.elements.Add(child.AddComponent<ClearOfTarget>());
        r.RingMarker.clearance = clearance;
    }
}
