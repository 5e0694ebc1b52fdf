using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// What sets one flying scene apart from the others: its stage number (1 Day, 2 Night, 3 Rain), its ten courses and
/// their level table, its sky, light and fog, the three skies the level table switches to, whether lamps and windows
/// glow, whether the checkpoint rings glow (so they stay readable in the dark or through the rain), whether it rains
/// from the start, how dark the aircraft's shadow lies on its ground, and the mode's own scenery added to each level's
/// group.
/// </summary>
public sealed record FlyingStage(
    int Number,
    CourseTable Courses,
    RenderPreset Look,
    SkyMaterial Sky1,
    SkyMaterial Sky2,
    SkyMaterial Sky3,
    bool LightsOn = false,
    bool RingsGlow = false,
    bool Raining = false,
    float ShadowOpacity = AircraftShadow.DefaultOpacity,
    LevelDressing? Dress = null);
