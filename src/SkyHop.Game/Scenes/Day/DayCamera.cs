/*
 * Creates the camera object with its lens, a SmoothFollow aimed at the first aircraft, and a
 * ChaseTargetPicker that re-aims it each frame at the first active one in the array.
 */
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Day;

/// <summary>The chase camera tagged "MainCamera": it follows whichever of the three aircraft is switched on.</summary>
public static class DayCamera
{
    public static SmoothFollow Build(Engine engine, params SceneObject[] aircraft)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var first = aircraft[0].Transform;
        // Starts 18 behind and 6 above, matching the follow distance and height below, so the view
        // need not swing in from elsewhere.
        camera.Transform.Position = first.Position - first.Forward * 18f + first.Up * 6f;
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 4000f; });
        var follow = camera.AddComponent<SmoothFollow>(f =>
        {
            f.target = [first];
            f.distance = 18f;
            f.height = 6f;
            f.rotationDamping = 3f;
            f.heightDamping = 2f;
        });
        camera.AddComponent<ChaseTargetPicker>(p => p.aircraft = aircraft);
        return follow;
    }
}
