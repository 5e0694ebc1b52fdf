using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// The box an aircraft's model fills, in its own frame (metres), measured once from its meshes; the cameras keep
/// outside it and scale their near views by it.
/// </summary>
public sealed class AircraftSize : Component
{
    /// <summary>Corners of the model's box, own frame, metres.</summary>
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>Radius of the sphere about the aircraft's origin that holds the whole box, metres.</summary>
    public float Radius => MathF.Sqrt(Corner(Min.X, Max.X) + Corner(Min.Y, Max.Y) + Corner(Min.Z, Max.Z));

    /// <summary>Metres from the aircraft's middle down to its wheels, from which its height above the ground is measured.</summary>
    public float WheelDepth => -Min.Y;

    /// <summary>The wheel depth of <paramref name="plane"/>; 0 for an aircraft without a known size.</summary>
    public static float WheelDepthOf(SceneObject plane) => plane.GetComponent<AircraftSize>() is { } size ? size.WheelDepth : 0f;

    /// <summary>The forward tip of the model: its front face, centre height, own frame.</summary>
    public Vector3 Nose => new(0f, (Min.Y + Max.Y) * 0.5f, Max.Z);

    /// <summary>True when an own-frame point lies inside the box grown by <paramref name="margin"/> metres.</summary>
    public bool Contains(Vector3 local, float margin = 0f) =>
        local.X > Min.X - margin && local.X < Max.X + margin &&
        local.Y > Min.Y - margin && local.Y < Max.Y + margin &&
        local.Z > Min.Z - margin && local.Z < Max.Z + margin;

    private static float Corner(float min, float max) => MathF.Max(min * min, max * max);

    /// <summary>Measures every mesh under <paramref name="root"/> (parts placed by their local poses) and puts the result on it.</summary>
    public static AircraftSize Measure(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh) continue;
            foreach (var v in mesh.Vertices)
            {
                var p = root.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(v));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) (min, max) = (Vector3.Zero, Vector3.Zero);
        return root.AddComponent<AircraftSize>(s => { s.Min = min; s.Max = max; });
    }
}
