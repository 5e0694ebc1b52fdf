using System.Numerics;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Art;

/// <summary>Turns its object about an own axis at a steady rate: propellers, rotors, radar dishes, coins.</summary>
public sealed class PartSpinner : Component
{
    /// <summary>Own-frame axis to turn about.</summary>
    public Vector3 Axis = Vector3.UnitZ;

    /// <summary>Turn rate, degrees per second (positive is clockwise looking along the axis).</summary>
    public float DegreesPerSecond = 90f;

    protected override void OnFrame() =>
        Transform.Rotate(Axis, DegreesPerSecond * Engine.Time.DeltaTime, Space.Self);

    public static PartSpinner On(Platform.Core.SceneObject part, Vector3 axis, float degreesPerSecond) =>
        part.AddComponent<PartSpinner>(s => { s.Axis = axis; s.DegreesPerSecond = degreesPerSecond; });
}
