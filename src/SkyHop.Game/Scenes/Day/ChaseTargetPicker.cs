using SkyHop.Game.Flight;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Day;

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
            _follow.target = [plane.Transform];
            return;
        }
    }
}
