using System.Numerics;
using SkyHop.Platform.Math;

namespace SkyHop.Platform.Core;

/// <summary>Which frame a rotation or direction is given in.</summary>
public enum Space { Self, World }

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are computed
/// from the parent chain on read; writes to world values are turned into local ones.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    /// <summary>Position relative to the parent, metres.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Version++; }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Version++; }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Version++; }
    }

    /// <summary>Bumped on every local write; lets caches such as physics bodies notice code moving the object.</summary>
    public int Version { get; private set; }

    /// <summary>World position, metres.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent;
            return p is null ? _localPosition : p.TransformPoint(_localPosition);
        }
        set
        {
            var p = Parent;
            LocalPosition = p is null ? value : p.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            var p = Parent;
            return p is null ? _localRotation : Quaternion.Normalize(p.Rotation * _localRotation);
        }
        set
        {
            var p = Parent;
            LocalRotation = p is null ? value : Quaternion.Inverse(p.Rotation) * value;
        }
    }

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var p = Parent;
            return p is null ? _localScale : p.LossyScale * _localScale;
        }
    }

    /// <summary>World rotation as Euler degrees (applied Z, X, Y), each read back in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Math.Rotation.ToEuler(Rotation);
        set => Rotation = Math.Rotation.FromEuler(value);
    }

    /// <summary>Local rotation as Euler degrees, each read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Math.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Math.Rotation.FromEuler(value);
    }

    /// <summary>Own +Z in world space.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Math.Rotation.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>Own +X in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Own +Y in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            var p = Parent;
            return p is null ? local : local * p.LocalToWorld;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns by Euler degrees (applied Z, X, Y) in the own or the world frame.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self) => ApplyRotation(Math.Rotation.FromEuler(eulerDegrees), space);

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, given in the own or the world frame.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) => ApplyRotation(Math.Rotation.AngleAxis(degrees, axis), space);

    private void ApplyRotation(Quaternion delta, Space space)
    {
        Rotation = space == Space.Self ? Rotation * delta : delta * Rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving the object along the arc.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Math.Rotation.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Points own +Z at a world point, with own +Y leaning towards <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = Math.Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Moves by a displacement in the own or the world frame, metres.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Own-frame direction to world frame (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>World-frame direction to own frame (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Own-frame point to world frame (scale, rotation, position).</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var local = _localPosition + Vector3.Transform(point * _localScale, _localRotation);
        var p = Parent;
        return p is null ? local : p.TransformPoint(local);
    }

    /// <summary>World-frame point to own frame.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var p = Parent;
        var inParent = p is null ? point : p.InverseTransformPoint(point);
        var unrotated = Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(
            _localScale.X == 0 ? 0 : unrotated.X / _localScale.X,
            _localScale.Y == 0 ? 0 : unrotated.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : unrotated.Z / _localScale.Z);
    }

    /// <summary>Direct children, in the order they were attached.</summary>
    public IReadOnlyList<SceneObject> Children => Object.Children;

    public int ChildCount => Object.Children.Count;

    public Transform GetChild(int index) => Object.Children[index].Transform;

    /// <summary>First direct child with the given name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in Object.Children)
            if (c.Name == name) return c.Transform;
        return null;
    }
}
