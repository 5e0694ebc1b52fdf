using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// Where an aircraft's lights go, in its own frame (metres): the middle of each wingtip's outer face, the back of the
/// fuselage and the top of the fin, found from the model's meshes.
/// </summary>
public readonly record struct LightPoints(Vector3 LeftTip, Vector3 RightTip, Vector3 Tail, Vector3 FinTop)
{
    public static LightPoints Of(SceneObject root)
    {
        var wings = PartVertices(root, "Wings");
        var body = PartVertices(root, "Fuselage");
        var tail = PartVertices(root, "Tail");
        return new LightPoints(
            Extreme(wings, v => -v.X),
            Extreme(wings, v => v.X),
            Extreme(body, v => -v.Z),
            Extreme(tail, v => v.Y));
    }

    private static List<Vector3> PartVertices(SceneObject root, string part)
    {
        var o = root.FindChild(part) ?? throw new ArgumentException($"The model \"{root.Name}\" has no part \"{part}\".", nameof(root));
        var mesh = o.GetComponent<MeshRenderer>()?.Mesh ?? throw new ArgumentException($"The part \"{part}\" of \"{root.Name}\" draws no mesh.", nameof(root));
        return mesh.Vertices.Select(v => root.Transform.InverseTransformPoint(o.Transform.TransformPoint(v))).ToList();
    }

    /// <summary>The middle of the box round the vertices that lie furthest along <paramref name="along"/> (within a couple of centimetres).</summary>
    private static Vector3 Extreme(List<Vector3> vertices, Func<Vector3, float> along)
    {
        float most = vertices.Max(along);
        var face = vertices.Where(v => along(v) > most - 0.02f).ToList();
        return (face.Aggregate(Vector3.Min) + face.Aggregate(Vector3.Max)) * 0.5f;
    }
}
