using System.Numerics;

namespace SkyHop.Platform.Rendering;

/// <summary>
/// A camera's view and projection in the game's left-handed frame (X right, Y up, Z forward), mapped straight
/// to OpenGL clip space. This is the one place where the game's world meets the GPU's: the backend loads these
/// matrices as they are, so what this type says about a point is what the screen shows.
/// Matrices follow System.Numerics' row-vector convention: clip = point · View · Projection.
/// </summary>
public readonly struct ViewProjection
{
    private ViewProjection(Vector3 position, Quaternion rotation, Matrix4x4 view, Matrix4x4 projection, float fovY, float aspect)
    {
        Position = position;
        Rotation = rotation;
        View = view;
        Projection = projection;
        ViewProj = view * projection;
        FieldOfView = fovY;
        Aspect = aspect;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProj { get; }

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect { get; }

    /// <summary>A camera at <paramref name="position"/> looking along own +Z of <paramref name="rotation"/>.</summary>
    public static ViewProjection Create(Vector3 position, Quaternion rotation, float fovYDegrees, float near, float far, float aspect)
    {
        fovYDegrees = System.Math.Clamp(float.IsFinite(fovYDegrees) ? fovYDegrees : 60f, 1f, 179f);
        near = float.IsFinite(near) && near > 1e-4f ? near : 0.3f;
        far = float.IsFinite(far) && far > near * 1.001f ? far : near * 1000f;
        aspect = float.IsFinite(aspect) && aspect > 1e-4f ? aspect : 16f / 9f;
        rotation = rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        return new ViewProjection(position, rotation, view, Perspective(fovYDegrees, aspect, near, far), fovYDegrees, aspect);
    }

    /// <summary>Left-handed perspective into OpenGL clip space: view +Z is forward, depth −1 at near and +1 at far.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>
    /// Window pixel of a world point (origin top-left, y down) for a viewport of the given size;
    /// false when the point is behind the camera.
    /// </summary>
    public bool WorldToScreen(Vector3 world, float width, float height, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProj);
        if (clip.W <= 1e-6f)
        {
            pixel = default;
            return false;
        }
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        pixel = new Vector2((x + 1f) * 0.5f * width, (1f - y) * 0.5f * height);
        return true;
    }

    /// <summary>World direction of the ray through a window row at the centre column, normalized.</summary>
    public Vector3 RayThroughRow(float row, float height)
    {
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(0f, tan * (1f - 2f * row / height), 1f);
        return Vector3.Normalize(Vector3.Transform(local, Rotation));
    }
}
