using SkyHop.Game.Courses.Day;
using SkyHop.Game.Courses.Night;
using SkyHop.Game.Courses.Rain;

namespace SkyHop.Game.Courses;

/// <summary>The three modes' course tables in menu order, and the table of a stage number.</summary>
public static class AllCourses
{
    public static IReadOnlyList<CourseTable> Modes { get; } = [DayLevels.Courses, NightLevels.Courses, RainLevels.Courses];

    /// <summary>The table of stage 1 (Day), 2 (Night) or 3 (Rain); Day's for any other number.</summary>
    public static CourseTable ForStage(int stageNumber) => stageNumber switch
    {
        StageNumbers.Night => NightLevels.Courses,
        StageNumbers.Rain => RainLevels.Courses,
        _ => DayLevels.Courses,
    };
}
