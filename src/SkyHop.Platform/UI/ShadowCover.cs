using System.Numerics;

namespace SkyHop.Platform.UI;

/// <summary>
/// Whether a box's own face hides the middle of its drop shadow, so the shadow's middle need not be painted: a software
/// rasterizer pays for every blended pixel, and under a card most of the shadow is never seen.
/// </summary>
internal static class ShadowCover
{
    /// <summary>
    /// Least face opacity that counts as hiding what lies under it: through a face this opaque the shadow would darken the
    /// picture by at most 5 % of its own opacity, a step or two of 255.
    /// </summary>
    public const float OpaqueFace = 0.95f;

    /// <summary>
    /// True when <paramref name="image"/> is drawn whole as a plain, nearly opaque rounded box and its shadow, moved by
    /// <paramref name="offsetPx"/>, keeps its flat middle inside the box: that holds while the move stays within the
    /// corner radius <paramref name="radiusPx"/>, pixels.
    /// </summary>
    public static bool FaceHidesCentre(Image image, float radiusPx, Vector2 offsetPx) =>
        image.FillMethod == FillMethod.None && image.Texture is null && image.DrawColor.A >= OpaqueFace
        && offsetPx.Length() <= radiusPx;
}
