using SkyHop.Game.Art;
using SkyHop.Game.Courses.Day;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The Day mode's stage record: the flying scene under the day sky, its lamps and windows unlit.
/// </summary>
public static class DayScene
{
    public const int StageNumber = StageNumbers.Day;

    /// <summary>Time limit, seconds, when the saved level is none of the ten.</summary>
    public const float FallbackTimeLimit = FlyingScene.FallbackTimeLimit;

    public static readonly SkyMaterial Afternoon = new("Afternoon sky", Color.FromBytes(70, 130, 222), Color.FromBytes(220, 226, 214));
    public static readonly SkyMaterial SeaSky = new("Sea sky", Color.FromBytes(40, 120, 200), Color.FromBytes(200, 232, 246));

    public static FlyingStage Stage { get; } = new(StageNumber, DayLevels.Courses, SkyPresets.Day, Afternoon, SkyPresets.Dusk.Sky, SeaSky, Dress: DayDressing.Dress);
}
