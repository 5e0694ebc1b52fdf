using SkyHop.Game.Courses;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>Puts a level's own sky, sun and fog on the scene when its group is shown, over the stage's.</summary>
public sealed class LevelAirLight : Component
{
    public LevelAir? air;

    protected override void OnActivated() => air?.ApplyTo(Engine.Render);
}
