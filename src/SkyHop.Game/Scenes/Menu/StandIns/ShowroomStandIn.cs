/*
 * Applies the day look, builds terrain and runway, then stands three aircraft on one spot and
 * points a camera their way. The returned roots let a caller change the aircraft by switching one
 * off and another on.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Menu.StandIns;

/// <summary>The three aircraft on the runway under a camera, until the real showroom arrives.</summary>
public static class ShowroomStandIn
{
    public static SceneObject[] Build(Engine engine)
    {
        SkyPresets.Day.ApplyTo(engine.Render);
        TerrainArt.Build(engine);
        RunwayArt.Build(engine, null, Vector3.Zero);
        var aircraft = new SceneObject[3];
        // This order fixes the index of each returned root: 0 is Cargo, 1 White, 2 Blue.
        AircraftModel[] models = [AircraftModel.Cargo, AircraftModel.White, AircraftModel.Blue];
        for (int i = 0; i < 3; i++)
        {
            var art = AircraftArt.Build(engine, models[i]);
            art.Root.Transform.Position = new Vector3(3f, RunwayArt.SurfaceHeight + art.GroundClearance, 6f);
            art.Root.Transform.Rotation = Platform.Math.Rotation.FromEuler(0, 210f, 0);
            // The three roots share one position, so two active together would overlap.
            art.Root.SetActive(i == 0);
            aircraft[i] = art.Root;
        }
        var camera = ArtObjects.Group(engine, "Main Camera", null, new Vector3(-6f, 4f, -10f));
        camera.Tag = RenderRegistry.MainCameraTag;
        camera.Transform.LookAt(new Vector3(5f, 2.5f, 8f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 0.5f; c.FarClip = 3000f; });
        return aircraft;
    }
}
