namespace SkyHop.Platform.UI;

/// <summary>
/// How many straight pieces draw a round edge: enough that no chord strays more than a quarter pixel from the true arc,
/// so a smaller corner or ring costs the software rasterizer fewer triangles and looks the same.
/// </summary>
internal static class ArcSegments
{
    /// <summary>Largest gap between a chord and its arc, pixels.</summary>
    public const float MaxStrayPx = 0.25f;

    /// <summary>
    /// Pieces for an arc of <paramref name="arcDegrees"/> at <paramref name="radiusPx"/> pixels, between
    /// <paramref name="least"/> and <paramref name="most"/>.
    /// </summary>
    public static int For(float radiusPx, float arcDegrees, int least, int most)
    {
        if (!(radiusPx > MaxStrayPx) || !(arcDegrees > 0f)) return least;
        // A chord spanning angle a strays r(1 - cos(a/2)) from its arc.
        float widest = 2f * MathF.Acos(1f - MaxStrayPx / radiusPx);
        int pieces = (int)MathF.Ceiling(System.Math.Min(arcDegrees, 360f) * MathF.PI / 180f / widest);
        return System.Math.Clamp(pieces, least, most);
    }
}
