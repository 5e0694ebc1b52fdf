using SkyHop.Game.Art;
using SkyHop.Game.Courses.Rain;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The Rain mode's stage record: its own ten courses under the storm sky, in heavy fog, with the
/// rain falling around the camera, low cloud, lightning and wet runways.
/// </summary>
public static class RainScene
{
    public const int StageNumber = StageNumbers.Rain;

    // The level table's skies, kept stormy: overcast, a darker squall and a grey sea sky.
    public static readonly SkyMaterial Overcast = new("Overcast sky", Color.FromBytes(88, 96, 106), Color.FromBytes(146, 152, 158));
    public static readonly SkyMaterial Squall = new("Squall sky", Color.FromBytes(46, 52, 62), Color.FromBytes(104, 110, 118));
    public static readonly SkyMaterial SeaStorm = new("Sea storm sky", Color.FromBytes(62, 80, 96), Color.FromBytes(128, 144, 156));

    public static FlyingStage Stage { get; } = new(StageNumber, RainLevels.Courses, SkyPresets.Storm, Overcast, Squall, SeaStorm, RingsGlow: true, Raining: true, Dress: RainDressing.Dress);
}
