using System.Numerics;
using SkyHop.Game.Level;

namespace SkyHop.Game.Courses.Rain;

/// <summary>
/// How each Rain level dresses the scene: its start point, an overcast sky (skybox1), a darker squall (skybox2) or the
/// storm over the sea (skybox3), the light under the cloud, the rain on throughout, and the plain switched off where
/// the sea takes its place.
/// </summary>
public static class RainLevelTable
{
    /// <summary>Ambient light under a thin overcast, and under the heaviest cloud.</summary>
    public static readonly Vector3 Overcast = new(0.44f, 0.46f, 0.5f);
    public static readonly Vector3 UnderTheSquall = new(0.3f, 0.32f, 0.36f);

    public static LevelTable Table { get; } = new(
    [
        new(1, StartPoint: null, Sky: m => m.skybox1, Ambient: Overcast, Offkrnahaina: true, Ground: true, Rain: true),
        new(2, StartPoint: m => m.position, Sky: m => m.skybox1, Ambient: Overcast, Offkrnahaina: true, Ground: true, Rain: true),
        new(3, StartPoint: m => m.position2, Sky: m => m.skybox1, Offkrnahaina: true, Ground: true, Rain: true),
        new(4, StartPoint: m => m.position3, Sky: m => m.skybox3, Offkrnahaina: true, Ground: false, Rain: true),
        new(5, StartPoint: m => m.position4, Sky: m => m.skybox2, Offkrnahaina: true, Ground: true, Rain: true),
        new(6, StartPoint: m => m.position5, Sky: m => m.skybox2, Ambient: UnderTheSquall, Offkrnahaina: false, Ground: true, Rain: true),
        new(7, StartPoint: m => m.position6, Sky: m => m.skybox2, Ambient: UnderTheSquall, Offkrnahaina: true, Ground: true, Rain: true),
        new(8, StartPoint: m => m.position7, Sky: m => m.skybox3, Offkrnahaina: true, Ground: false, Rain: true),
        new(9, StartPoint: m => m.position8, Sky: m => m.skybox2, Ambient: UnderTheSquall, Offkrnahaina: true, Ground: true, Rain: true),
        new(10, StartPoint: m => m.position9, Sky: m => m.skybox2, Ambient: UnderTheSquall, Offkrnahaina: true, Ground: true, Rain: true),
    ]);
}
