using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Flight;

/// <summary>
/// The aircraft being flown (the active object tagged "Player") with its flight model and body, for the HUD and the
/// warnings: looked up once, and again only when that aircraft stops flying.
/// </summary>
public sealed class FlownAircraft
{
    public SceneObject? Plane { get; private set; }
    public AeroplaneController? Model { get; private set; }
    public Rigidbody? Body { get; private set; }

    /// <summary>True when an aircraft with a flight model and a body is flying.</summary>
    public bool Find(Engine engine)
    {
        if (Plane is { ActiveInHierarchy: true } && Model is not null && Body is not null) return true;
        Plane = engine.FindWithTag(Tags.Player);
        Model = Plane?.GetComponent<AeroplaneController>();
        Body = Plane?.GetComponent<Rigidbody>();
        return Model is not null && Body is not null;
    }
}
