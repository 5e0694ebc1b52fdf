using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>The chase camera tagged "MainCamera": it follows whichever of the three aircraft is switched on.</summary>
public static class FlyingCamera
{
    /// <summary>Metres behind and above the aircraft: far enough back that the cargo plane's wings leave the next ring in view.</summary>
    public const float Distance = 28f;
    public const float Height = 8f;

    public static SmoothFollow Build(Engine engine, params SceneObject[] aircraft)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var first = aircraft[0].Transform;
        camera.Transform.Position = first.Position - first.Forward * Distance + first.Up * Height;
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 4000f; });
        var follow = camera.AddComponent<SmoothFollow>(f =>
        {
            f.target = [first];
            f.distance = Distance;
            f.height = Height;
            f.rotationDamping = 3f;
            f.heightDamping = 2f;
        });
        camera.AddComponent<ChaseTargetPicker>(p => p.aircraft = aircraft);
        return follow;
    }
}
