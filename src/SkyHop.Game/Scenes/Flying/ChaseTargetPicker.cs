using SkyHop.Game.Flight;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>Points the chase camera at the aircraft that is switched on; the level manager chooses it at scene start.</summary>
public class ChaseTargetPicker : Component
{
    public SceneObject[] aircraft = [];

    private SmoothFollow? _follow;

    protected override void OnStart() => _follow = GetComponent<SmoothFollow>();

    protected override void OnFrame()
    {
        if (_follow is null) return;
        foreach (var plane in aircraft)
        {
            if (!plane.ActiveInHierarchy) continue;
            // Only a change of aircraft builds a new target list; the same one every frame would be garbage.
            if (_follow.target is not [var shown] || shown != plane.Transform) _follow.target = [plane.Transform];
            return;
        }
    }
}
