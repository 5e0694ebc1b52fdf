using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>
/// The menu scene's world: a hangar apron on a high plateau at golden hour, the three aircraft on a display pad with
/// one shown at a time, and the main camera that orbits it by itself and follows the player's drags and zoom.
/// </summary>
public static class ShowroomBuilder
{
    /// <summary>How large each aircraft stands on the pad, so the big cargo plane and the small jet both fill the view.</summary>
    private static readonly float[] DisplayScale = [0.72f, 1.12f, 1.18f];

    /// <summary>Heading of the aircraft on the pad, degrees: nose towards the camera's left at the start.</summary>
    private const float DisplayHeading = 215f;

    public static ShowroomRefs Build(Engine engine)
    {
        ShowroomLook.GoldenHour.ApplyTo(engine.Render);
        var root = ArtObjects.Group(engine, "Showroom", null, new Vector3(0, ShowroomLayout.GroundHeight, 0));
        ShowroomSurroundings.Build(engine, root);
        var deck = TurntableArt.Build(engine, root, new Vector3(0, TurntableArt.Height, 0));
        var aircraft = new SceneObject[3];
        for (int k = 0; k < aircraft.Length; k++)
        {
            aircraft[k] = PlaceAircraft(engine, deck, (AircraftModel)k, DisplayScale[k]);
            aircraft[k].SetActive(k == 0);
        }
        var target = ArtObjects.Group(engine, "Showroom Target", deck, new Vector3(0, ShowroomLayout.PivotAboveDeck, 0));
        var (camera, orbit, controls) = BuildCamera(engine, target.Transform);
        return new ShowroomRefs { Root = root, Camera = camera, Orbit = orbit, Controls = controls, Aircraft = aircraft, Target = target };
    }

    private static SceneObject PlaceAircraft(Engine engine, SceneObject deck, AircraftModel model, float scale)
    {
        var art = AircraftArt.Build(engine, model, deck);
        var plane = art.Root;
        plane.Transform.LocalScale = new Vector3(scale);
        plane.Transform.LocalPosition = new Vector3(0, art.GroundClearance * scale, 0);
        plane.Transform.LocalRotation = Platform.Math.Rotation.FromEuler(0, DisplayHeading, 0);
        // Shown only while its aircraft is: hidden with it when the garage browses on.
        var shadow = AircraftShadow.Build(engine, art, opacity: 0.5f);
        shadow.GroundHeight = ShowroomLayout.DeckHeight;
        shadow.Lift = 0.04f;
        return plane;
    }

    private static (SceneObject, RotateAroundCarMine, MobilemaxCamera) BuildCamera(Engine engine, Transform target)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = RenderRegistry.MainCameraTag;
        camera.Transform.EulerAngles = new Vector3(ShowroomLayout.StartPitch, 0, 0);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 42f; c.NearClip = 0.3f; c.FarClip = 2600f; });
        // The auto-orbit places the camera at scene start; the hands-on camera then reads that pose.
        var orbit = camera.AddComponent<RotateAroundCarMine>(r =>
        {
            r.target = target;
            r.distance = ShowroomLayout.StartDistance;
            r.sp = 8f;
        });
        var controls = camera.AddComponent<MobilemaxCamera>(m =>
        {
            m.target = target;
            m.rac = orbit;
            m.minDistance = 14f;
            m.maxDistance = 36f;
            m.yMinLimit = 3;
            m.yMaxLimit = 55;
            m.xSpeed = 100f;
            m.ySpeed = 60f;
            m.maxPanOffset = 4f;
        });
        return (camera, orbit, controls);
    }
}
