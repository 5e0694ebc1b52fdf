namespace SkyHop.Platform.Rendering;

/// <summary>Which sky colour a window row shows, from the camera's view of it.</summary>
public static class SkyGradient
{
    public static Color AtRow(SkyMaterial sky, in ViewProjection view, float row, float height)
    {
        var ray = view.RayThroughRow(row, height);
        float elevation = MathF.Asin(System.Math.Clamp(ray.Y, -1f, 1f)) * (180f / MathF.PI);
        return sky.At(elevation);
    }
}
