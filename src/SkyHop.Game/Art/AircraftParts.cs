using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>Pieces every aircraft shares: propellers, wheels on struts, the gear group.</summary>
internal static class AircraftParts
{
    private static readonly Mesh Blade = Meshes.Box(0.16f, 1f, 0.05f);
    private static readonly Mesh Hub = Meshes.Cone(0.22f, 0.5f, 12);
    private static readonly Mesh Wheel = Meshes.Cylinder(1f, 1f, 14);
    private static readonly Mesh Strut = Meshes.Box(0.1f, 1f, 0.1f);

    /// <summary>A propeller turning about own Z: a spinner and <paramref name="blades"/> blades of <paramref name="radius"/>.</summary>
    public static SceneObject Propeller(Engine engine, SceneObject parent, string name, Vector3 position, float radius, int blades, Color bladeColor, Color hubColor)
    {
        var b = new MeshBuilder();
        b.Add(Hub, hubColor, Vector3.Zero, new Vector3(90, 0, 0));
        for (int i = 0; i < blades; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(MathF.Tau * i / blades);
            var dir = Vector3.Transform(Vector3.UnitY, turn);
            // Scaled to length, twisted about its own long axis, turned into place.
            var pose = Matrix4x4.CreateScale(1, radius, 1) * Matrix4x4.CreateRotationY(0.25f) * turn
                       * Matrix4x4.CreateTranslation(dir * (radius * 0.5f) + new Vector3(0, 0, -0.1f));
            b.Append(Blade, pose, bladeColor);
        }
        return ArtObjects.Part(engine, name, parent, b.Build(), ArtObjects.VertexColored(name), position);
    }

    /// <summary>The landing gear group: one wheel on a strut at each point (the wheel's lowest point).</summary>
    public static SceneObject Gear(Engine engine, SceneObject parent, float bodyBottom, float wheelRadius, params Vector3[] groundPoints)
    {
        var b = new MeshBuilder();
        foreach (var p in groundPoints)
        {
            var hubPos = p + new Vector3(0, wheelRadius, 0);
            b.Add(Wheel, Palette.Rubber, hubPos, new Vector3(0, 0, 90), new Vector3(wheelRadius, wheelRadius * 0.7f, wheelRadius));
            float strut = bodyBottom - hubPos.Y;
            if (strut > 0.01f) b.Add(Strut, Palette.Metal, hubPos + new Vector3(0, strut / 2, 0), null, new Vector3(1, strut, 1));
        }
        return ArtObjects.Part(engine, "LandingGear", parent, b.Build(), ArtObjects.VertexColored("LandingGear"), Vector3.Zero);
    }
}
