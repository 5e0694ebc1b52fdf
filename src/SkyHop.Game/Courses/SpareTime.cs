namespace SkyHop.Game.Courses;

/// <summary>
/// How much of a level's time limit the demo pilot, flying the default aircraft at Normal, has left when it parks:
/// half on level 1, falling evenly to a fifth on level 10, so the clock starts to matter as a mode goes on. The course
/// tables' limits are set from the pilot's measured times to follow it (a test holds them to it).
/// </summary>
public static class SpareTime
{
    public const float First = 0.5f;
    public const float Last = 0.2f;

    /// <summary>Share, 0..1, of level <paramref name="number"/>'s limit left to spare; levels past 1..10 take the nearest end.</summary>
    public static float Of(int number) =>
        First + (Last - First) * System.Math.Clamp((number - 1f) / (Level.LevelTable.LastLevel - 1f), 0f, 1f);

    /// <summary>The time limit, whole seconds, that leaves level <paramref name="number"/>'s share after a flight of <paramref name="flown"/> seconds.</summary>
    public static float LimitFor(int number, float flown) => MathF.Round(flown / (1f - Of(number)));
}
