namespace SkyHop.Game.Courses;

/// <summary>The modes' course tables in menu order, and the table of a stage number.</summary>
public static class AllCourses
{
    public static IReadOnlyList<CourseTable> Modes { get; } = [.. Game.Modes.All.Select(m => m.Courses)];

    /// <summary>The table of a stage number (<see cref="Mode.Number"/>); Day's for any other number.</summary>
    public static CourseTable ForStage(int stageNumber) => Game.Modes.ForStage(stageNumber).Courses;
}
