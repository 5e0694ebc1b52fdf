using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Level;

/// <summary>
/// How one level dresses the flying scene: the start point the aircraft takes, the sky, the ambient light and the
/// three scenery switches (null leaves the scene's own state).
/// </summary>
public sealed record LevelRow(
    int Level,
    Func<PanalManager, Transform?>? StartPoint,
    Func<PanalManager, SkyMaterial?>? Sky = null,
    Vector3? Ambient = null,
    bool? Offkrnahaina = null,
    bool? Ground = null,
    bool? Rain = null)
{
    /// <summary>The black ambient light of the dusk ridge.</summary>
    public static readonly Vector3 Black = Vector3.Zero;
}
