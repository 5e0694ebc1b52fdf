using System.Numerics;

namespace SkyHop.Game.Courses;

/// <summary>
/// Where each of a mode's ten levels lies in its scene: four places to a row, three rows, 3.4 km apart, so no level's
/// airfield stands in another's country and all of them stay over the scene's plain.
/// </summary>
public static class RegionGrid
{
    public const float Spacing = 3400f;

    /// <summary>The world origin of level 1..10's own frame.</summary>
    public static Vector3 Origin(int level) => new(((level - 1) % 4 - 1.5f) * Spacing, 0f, ((level - 1) / 4 - 1) * Spacing);
}
