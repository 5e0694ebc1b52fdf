using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>
/// The chase camera tagged "MainCamera": it follows whichever of the three aircraft is switched on, its view changed by
/// the camera button (chase, far, near, nose), shaken by a crash.
/// </summary>
public static class FlyingCamera
{
    /// <summary>Metres behind and above the aircraft: far enough back that the cargo plane's wings leave the next ring in view.</summary>
    public const float Distance = 28f;
    public const float Height = 8f;

    /// <summary>How far the camera sees, metres; fog closes in well before it.</summary>
    public const float FarClip = 4000f;

    /// <summary>Metres above the aircraft the chase view aims: the aircraft sits low in the picture, the way ahead above it.</summary>
    public const float LookLift = 4f;

    public static SmoothFollow Build(Engine engine, params SceneObject[] aircraft)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        var first = aircraft[0].Transform;
        camera.Transform.Position = first.Position - first.Forward * Distance + first.Up * Height;
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = FarClip; });
        var follow = camera.AddComponent<SmoothFollow>(f =>
        {
            f.target = [first];
            f.distance = Distance;
            f.height = Height;
            f.rotationDamping = 3f;
            f.heightDamping = 2f;
            f.lookAtHeight = LookLift;
        });
        camera.AddComponent<ChaseTargetPicker>(p => p.aircraft = aircraft);
        var nose = camera.AddComponent<NoseCamera>();
        camera.AddComponent<CameraViewCycle>(v =>
        {
            (v.follow, v.nose) = (follow, nose);
            (v.chaseDistance, v.chaseHeight, v.chaseLookLift) = (Distance, Height, LookLift);
        });
        // Late in the camera step, so it wobbles whatever view placed the camera; the HUD's markers read the pose after it.
        camera.AddComponent<CameraShake>();
        camera.AddComponent<CameraPose>();
        return follow;
    }
}
