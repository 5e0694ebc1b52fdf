using SkyHop.Game.Courses;
using SkyHop.Game.Level;
using SkyHop.Game.Scenes.Flying;

namespace SkyHop.Game;

/// <summary>
/// One flying mode, as every part of the game knows it: its stage record (number, courses, look), the scene it flies
/// in and that scene's build index, its saved progress key, its caption, and the level manager's restart and next calls
/// for it. One row of <see cref="Modes"/>.
/// </summary>
public sealed record Mode(FlyingStage Stage, string SceneName, string ProgressKey, string Caption,
    Action<PanalManager> Restart, Action<PanalManager> Next)
{
    /// <summary>The stage number the level manager, the progress and the HUD know the mode by (1 Day, 2 Night, 3 Rain).</summary>
    public int Number => Stage.Number;

    public CourseTable Courses => Stage.Courses;

    /// <summary>The flying scene's place in the roster, from the row's place in <see cref="Modes.All"/>.</summary>
    public int BuildIndex { get; init; }
}
