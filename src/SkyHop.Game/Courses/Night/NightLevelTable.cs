using System.Numerics;
using SkyHop.Game.Level;

namespace SkyHop.Game.Courses.Night;

/// <summary>
/// How each Night level dresses the scene: its start point, a moonlit sky (skybox1), the deep night (skybox2) or the
/// night over the sea (skybox3), the moonlight's strength, and the plain switched off where the sea takes its place.
/// </summary>
public static class NightLevelTable
{
    /// <summary>Ambient light under a bright moon, and on the darkest nights.</summary>
    public static readonly Vector3 BrightMoon = new(0.2f, 0.22f, 0.32f);
    public static readonly Vector3 DarkNight = new(0.13f, 0.14f, 0.23f);

    public static LevelTable Table { get; } = new(
    [
        new(1, StartPoint: null, Sky: m => m.skybox3, Ambient: BrightMoon, Offkrnahaina: true, Ground: false),
        new(2, StartPoint: m => m.position, Sky: m => m.skybox1, Ambient: BrightMoon, Offkrnahaina: true, Ground: true),
        new(3, StartPoint: m => m.position2, Sky: m => m.skybox3, Offkrnahaina: true, Ground: false),
        new(4, StartPoint: m => m.position3, Sky: m => m.skybox3, Offkrnahaina: true, Ground: false),
        new(5, StartPoint: m => m.position4, Sky: m => m.skybox1, Offkrnahaina: true, Ground: true),
        new(6, StartPoint: m => m.position5, Sky: m => m.skybox2, Ambient: DarkNight, Offkrnahaina: false, Ground: true),
        new(7, StartPoint: m => m.position6, Sky: m => m.skybox3, Offkrnahaina: true, Ground: false),
        new(8, StartPoint: m => m.position7, Sky: m => m.skybox1, Offkrnahaina: true, Ground: true),
        new(9, StartPoint: m => m.position8, Sky: m => m.skybox3, Ambient: DarkNight, Offkrnahaina: true, Ground: false),
        new(10, StartPoint: m => m.position9, Sky: m => m.skybox2, Ambient: DarkNight, Offkrnahaina: true, Ground: true),
    ]);
}
