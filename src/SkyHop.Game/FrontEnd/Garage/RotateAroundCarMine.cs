using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>
/// The showroom's auto-orbit: at scene start it puts the camera behind the target at the showroom's eye height,
/// then turns it about the world up axis through the target at <see cref="sp"/> degrees per second.
/// </summary>
public sealed class RotateAroundCarMine : Component
{
    /// <summary>Height the camera is put at when the scene starts, metres.</summary>
    public const float EyeHeight = 567f;

    public Transform? target;
    public Transform? target_1;
    public Transform? target_2;
    /// <summary>Distance behind the target at start, metres.</summary>
    public float distance = 10f;
    public float xSpeed = 50f;
    public float ySpeed = 20f;
    /// <summary>Auto-orbit speed, degrees per second.</summary>
    public float sp;
    public float xsign = 1f;
    public float x;
    public float y;

    protected override void OnStart()
    {
        var pivot = target!.Position;
        var e = Transform.EulerAngles;
        x = e.Y;
        y = e.X;
        var r = Rotation.FromEuler(e.X, e.Y, 0f);
        Transform.Rotation = r;
        var p = pivot + Vector3.Transform(new Vector3(0f, -20f, -distance), r);
        Transform.Position = new Vector3(p.X, EyeHeight, p.Z);
    }

    protected override void OnCameraStep()
    {
        var pivot = target!.Position;
        xsign = Vector3.Dot(Transform.Up, target.Up) < 0f ? -1f : 1f;
        Transform.RotateAround(pivot, Vector3.UnitY, sp * Engine.Time.DeltaTime);
    }

    /// <summary>Keeps an angle within −360..360 and then within <paramref name="min"/>..<paramref name="max"/>, degrees.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return System.Math.Clamp(angle, min, max);
    }
}
