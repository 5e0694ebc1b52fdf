using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Shapes the models are cut from, on top of the platform's primitives.</summary>
public static class Shapes
{
    /// <summary>
    /// A tapered box along Z (fuselage, nacelle, nose): a rectangular section of half sizes <paramref name="backHalf"/>
    /// at <paramref name="zBack"/> blending to <paramref name="frontHalf"/> at <paramref name="zFront"/>, each section
    /// centred at its own height.
    /// </summary>
    public static Mesh Loft(float zBack, float zFront, Vector2 backHalf, Vector2 frontHalf, float backY = 0f, float frontY = 0f)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool front = (i & 4) != 0;
            var half = front ? frontHalf : backHalf;
            float y = front ? frontY : backY;
            c[i] = new Vector3((i & 1) == 0 ? -half.X : half.X, y + ((i & 2) == 0 ? -half.Y : half.Y), front ? zFront : zBack);
        }
        return Meshes.Hexahedron(c);
    }

    /// <summary>A triangular prism roof along Z: <paramref name="width"/> across X, ridge <paramref name="height"/> above its base.</summary>
    public static Mesh Roof(float width, float height, float length)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool top = (i & 2) != 0;
            float x = top ? 0f : ((i & 1) == 0 ? -width / 2 : width / 2);
            // The two top corners meet at the ridge; the squeezed top face is skipped.
            c[i] = new Vector3(top ? ((i & 1) == 0 ? -0.001f : 0.001f) : x, top ? height : 0f, (i & 4) == 0 ? -length / 2 : length / 2);
        }
        return Meshes.Hexahedron(c);
    }

    /// <summary>Appends a mesh in a colour at a pose (position, Euler degrees, scale).</summary>
    public static void Add(this MeshBuilder b, Mesh mesh, Color color, Vector3 position, Vector3? euler = null, Vector3? scale = null) =>
        b.Append(mesh, ArtObjects.Pose(position, euler, scale), color);
}
