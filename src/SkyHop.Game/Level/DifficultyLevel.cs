using SkyHop.Game.Courses;

namespace SkyHop.Game.Level;

/// <summary>
/// One row of the difficulty table: what a flight at this difficulty changes against the course tables. Normal
/// changes nothing.
/// </summary>
/// <param name="Value">What the saves hold for it.</param>
/// <param name="Caption">Its name on the buttons that choose it.</param>
/// <param name="RingScale">Factor on every ring's radius.</param>
/// <param name="TimeScale">Factor on every time limit (the limit is then rounded to whole seconds).</param>
/// <param name="ValleyScale">Factor on the width of the valley floor carved along the route: room to come round a corner.</param>
/// <param name="SteeringAssist">Strength, 0..1, of the pull toward the next ring (see Flight/SteeringAssist); 0 is none.</param>
public sealed record DifficultyLevel(int Value, string Caption, float RingScale, float TimeScale, float ValleyScale, float SteeringAssist)
{
    /// <summary><paramref name="courses"/> as flown at this difficulty; Normal's is the table itself.</summary>
    public CourseTable Apply(CourseTable courses) =>
        IsUnchanged ? courses : courses with { Levels = [.. courses.Levels.Select(Apply)] };

    /// <summary><paramref name="layout"/> with its rings, time limit and valley as flown at this difficulty.</summary>
    public LevelLayout Apply(LevelLayout layout) => IsUnchanged ? layout : layout with
    {
        Rings = [.. layout.Rings.Select(r => r with { Radius = r.Radius * RingScale })],
        TimeLimit = MathF.Round(layout.TimeLimit * TimeScale),
        Terrain = layout.Terrain with { ChannelHalfWidth = layout.Terrain.ChannelHalfWidth * ValleyScale },
    };

    private bool IsUnchanged => RingScale == 1f && TimeScale == 1f && ValleyScale == 1f;
}
