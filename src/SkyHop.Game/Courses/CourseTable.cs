using SkyHop.Game.Level;

namespace SkyHop.Game.Courses;

/// <summary>
/// One mode's ten courses and the level table that dresses the scene for each. <see cref="StartPointLevels"/> says
/// which level's start point each of the manager's start points (position, position2, … position9) is; level 1
/// needs none, its aircraft wait where the scene puts them.
/// </summary>
public sealed record CourseTable(string Mode, IReadOnlyList<LevelLayout> Levels, LevelTable Table, IReadOnlyList<int> StartPointLevels)
{
    /// <summary>The layout of level 1..10, or null for any other number.</summary>
    public LevelLayout? Get(int number) => number >= 1 && number <= Levels.Count ? Levels[number - 1] : null;

    /// <summary>The course's name for the level selection, or an empty text for a level the mode does not have.</summary>
    public string NameOf(int number) => Get(number)?.Place ?? "";
}
