using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The flown level's runways and strips seen from above, each with room before and past its ends for the climb-out
/// and the approach: low over one of them the aircraft is taking off or landing, not flying into the ground. Found
/// from the ground volumes over the runways, once the aircraft first asks.
/// </summary>
public sealed class RunwayZones
{
    /// <summary>Metres before and past a runway's ends that still count as its zone.</summary>
    public float endReach = 800f;
    /// <summary>Metres either side of a runway's edges that still count as its zone.</summary>
    public float sideReach = 60f;

    private readonly List<GroundTriggerScript> _found = new();
    private readonly List<Zone> _zones = new();
    private bool _gathered;

    private readonly record struct Zone(Vector3 Centre, Vector3 Along, Vector3 Across, float HalfLength, float HalfWidth);

    /// <summary>True when a world point lies over a runway's zone (heights do not matter).</summary>
    public bool Near(Engine engine, Vector3 point)
    {
        if (!_gathered) Gather(engine);
        foreach (var z in _zones)
        {
            var d = point - z.Centre;
            if (MathF.Abs(Vector3.Dot(d, z.Along)) <= z.HalfLength + endReach && MathF.Abs(Vector3.Dot(d, z.Across)) <= z.HalfWidth + sideReach)
                return true;
        }
        return false;
    }

    private void Gather(Engine engine)
    {
        _gathered = true;
        engine.FindComponents(_found);
        foreach (var ground in _found)
        {
            if (ground.Object.GetComponent<BoxCollider>() is not { } box) continue;
            var t = ground.Transform;
            var along = t.Forward with { Y = 0f };
            var across = t.Right with { Y = 0f };
            if (along.LengthSquared() < 1e-6f || across.LengthSquared() < 1e-6f) continue;
            _zones.Add(new Zone(t.Position, Vector3.Normalize(along), Vector3.Normalize(across), box.Size.Z * 0.5f, box.Size.X * 0.5f));
        }
    }
}
