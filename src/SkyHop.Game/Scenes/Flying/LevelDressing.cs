using SkyHop.Game.Courses;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>Builds a mode's own scenery for one level into that level's group, so it shows only while the level is flown.</summary>
public delegate void LevelDressing(Engine engine, SceneObject group, LevelLayout layout);
