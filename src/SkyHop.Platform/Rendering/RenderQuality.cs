namespace SkyHop.Platform.Rendering;

/// <summary>
/// How far and how finely the world is drawn, chosen by the player and kept across scene loads (unlike
/// <see cref="RenderSettings"/>, which is the scene's look). At 1 and 1 the scenes draw exactly as they were built.
/// </summary>
public sealed class RenderQuality
{
    /// <summary>Shortest and longest view a camera may be given, as a share of its own far clip plane.</summary>
    public const float LeastViewScale = 0.25f, MostViewScale = 4f;

    /// <summary>Share of the fog's reach at the far clip plane: the world is this far faded when it is cut off.</summary>
    public const float FogAtFarPlane = 0.97f;

    private float _viewScale = 1f;
    private float _detailScale = 1f;

    /// <summary>Multiplies every camera's far clip plane, 0.25..4. Below 1 the world also fades into the fog before the cut.</summary>
    public float ViewDistanceScale
    {
        get => _viewScale;
        set => _viewScale = float.IsFinite(value) ? System.Math.Clamp(value, LeastViewScale, MostViewScale) : 1f;
    }

    /// <summary>Multiplies the distances at which meshes switch to their coarser stand-ins, 0.25..4 (higher is finer further out).</summary>
    public float DetailDistanceScale
    {
        get => _detailScale;
        set => _detailScale = float.IsFinite(value) ? System.Math.Clamp(value, LeastViewScale, MostViewScale) : 1f;
    }

    /// <summary>
    /// The fog density per metre to draw with, given the scene's own and the far clip plane in use: a shortened view
    /// fades out by its end instead of stopping at an edge; a normal or longer one keeps the scene's fog.
    /// </summary>
    public float FogDensityFor(float sceneDensity, float farClip)
    {
        float scene = MathF.Max(0f, sceneDensity);
        if (_viewScale >= 1f || !(farClip > 0f)) return scene;
        // Fog share 1 − e^−(ρd)² reaches FogAtFarPlane at d = farClip.
        float floor = MathF.Sqrt(-MathF.Log(1f - FogAtFarPlane)) / farClip;
        return MathF.Max(scene, floor);
    }
}
