using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Small helpers the model builders share: a group object, and a part that draws one mesh.</summary>
public static class ArtObjects
{
    public static SceneObject Group(Engine engine, string name, SceneObject? parent, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        return o;
    }

    public static SceneObject Part(Engine engine, string name, SceneObject? parent, Mesh mesh, Material material, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var o = Group(engine, name, parent, localPosition, localRotation);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = material; });
        return o;
    }

    /// <summary>A material that shows the vertex colours as they are.</summary>
    public static Material VertexColored(string name) => new(name, Color.White);

    /// <summary>Moves, turns (Euler degrees) and scales a mesh before it is appended to a builder.</summary>
    public static Matrix4x4 Pose(Vector3 position, Vector3? eulerDegrees = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(Platform.Math.Rotation.FromEuler(eulerDegrees ?? Vector3.Zero))
        * Matrix4x4.CreateTranslation(position);
}
