using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>A windsock that shows the scene's wind: its sock turns downwind and fills as the wind grows.</summary>
public static class WindsockBuilder
{
    public static SceneObject Build(Engine engine, SceneObject group, Vector3 at, Wind? wind)
    {
        var windsock = AirfieldPropsArt.Windsock(engine, group, at);
        if (wind is not null)
            windsock.AddComponent<WindsockSwing>(s =>
            {
                s.wind = wind;
                s.sock = windsock.Children.First(c => c.Name == AirfieldPropsArt.SockName).Transform;
            });
        return windsock;
    }
}
