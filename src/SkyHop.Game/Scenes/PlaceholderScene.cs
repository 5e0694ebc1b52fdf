using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes;

/// <summary>A scene with nothing in it yet; the host shows its name.</summary>
public static class PlaceholderScene
{
    public static void Build(Engine engine) => engine.CreateObject("Placeholder");
}
