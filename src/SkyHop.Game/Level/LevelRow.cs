using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Level;

/// <summary>
/// How one level dresses the flying scene: the start point the aircraft takes, the sky, a black ambient light and the
/// three scenery switches (null leaves the scene's own state).
/// </summary>
internal sealed record LevelRow(
    int Level,
    Func<PanalManager, Transform?>? StartPoint,
    Func<PanalManager, SkyMaterial?>? Sky = null,
    bool BlackAmbient = false,
    bool? Offkrnahaina = null,
    bool? Ground = null,
    bool? Rain = null);
