using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>The Day scene's own scenery in each level: a blue sea where the level has a coast, and its lake.</summary>
public static class DayDressing
{
    public static void Dress(Engine engine, SceneObject group, LevelLayout layout)
    {
        var root = engine.CreateObject("Day scenery", group);
        var ripples = new Material("Ripples", Palette.Ripple);
        CourseLights.Sea(engine, root, layout, new Material("Day sea", Palette.DaySea), ripples);
        CourseLights.Lake(engine, root, layout, new Material("Lake", Palette.LakeWater), ripples);
    }
}
