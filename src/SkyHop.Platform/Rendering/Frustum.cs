using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>The six planes of a view volume, for culling by bounding sphere. Plane normals point inward.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>The planes of a row-vector view·projection matrix with OpenGL depth (−w ≤ z ≤ w).</summary>
    public Frustum(in Matrix4x4 m)
    {
        // clip = p · M, so clip.x = dot(p, column 1) and so on; each plane is column 4 ± a column.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(c4 + c1);
        _right = Make(c4 - c1);
        _bottom = Make(c4 + c2);
        _top = Make(c4 - c2);
        _near = Make(c4 + c3);
        _far = Make(c4 - c3);
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(in BoundingSphere s) =>
        Inside(_left, s) && Inside(_right, s) && Inside(_bottom, s) && Inside(_top, s) && Inside(_near, s) && Inside(_far, s);

    private static bool Inside(in Plane p, in BoundingSphere s) => Plane.DotCoordinate(p, s.Center) >= -s.Radius;
}
