/*
 * Builds the art showcase in one pass and leaves the movement to components. Build creates the
 * StageLookSwitcher first, because the keys, the night lights, the rain and the interface are
 * hooked to it afterwards. The terrain precedes what depends on it: the aircraft shadows and the
 * windmills take its height field. BuildCourse returns the explosion loop so that the interface
 * can bind a button to it. The requested look travels only as the switcher's StartLook; the same
 * objects are built for all three looks.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>
/// A look at the game's art: the three aircraft on the runway with hangars, a tower, houses, trees, rings,
/// coins, a windmill, a radar and a parking pad. Keys 1, 2, 3 or the buttons along the bottom switch between Day,
/// Night and Rain; "showcase-night" and "showcase-rain" start in those looks.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    public static IReadOnlyList<SceneDefinition> Definitions { get; } =
    [
        new(Name, e => Build(e, StageLook.Day)),
        new(Name + "-night", e => Build(e, StageLook.Night)),
        new(Name + "-rain", e => Build(e, StageLook.Rain)),
    ];

    /// <summary>
    /// HudDemoScene builds its backdrop through this overload, so it starts in the Day look.
    /// </summary>
    public static void Build(Engine engine) => Build(engine, StageLook.Day);

    public static void Build(Engine engine, StageLook look)
    {
        // HudDemoScene finds this object by its name and disables the ShowcaseLookKeys on it. Its
        // lookup tolerates null, so after a rename here the number keys would quietly drive both
        // the looks and the panels.
        var stage = engine.CreateObject("Showcase");
        var switcher = stage.AddComponent<StageLookSwitcher>(s => s.StartLook = look);
        stage.AddComponent<ShowcaseLookKeys>(k => k.Switcher = switcher);
        // Applied whatever the look is; Night and Rain are reached through the switcher's
        // StartLook.
        SkyPresets.Day.ApplyTo(engine.Render);

        var terrain = TerrainArt.Build(engine);
        var runway = RunwayArt.Build(engine, null, Vector3.Zero);
        // One material shared by the hangars, the tower and the houses, so the single NightLight
        // entry below covers all their windows. A building given its own material would need its
        // own entry.
        var windows = new Material("Windows", Palette.WindowOff);
        switcher.NightLights.Add(new NightLight(runway.LightsMaterial, Palette.LampOff, Palette.LampOn));
        switcher.NightLights.Add(new NightLight(windows, Palette.WindowOff, Palette.WindowOn));

        PlaceAircraft(engine, terrain, AircraftModel.Cargo, new Vector3(-10f, 0, 28f), 200f);
        PlaceAircraft(engine, terrain, AircraftModel.White, new Vector3(3f, 0, 6f), 165f);
        PlaceAircraft(engine, terrain, AircraftModel.Blue, new Vector3(14f, 0, 20f), 150f);

        BuildAirfield(engine, terrain, windows);
        // Must run before ShowcaseUi.Build, which binds the returned loop's Blast to the last
        // button of the dock.
        var blast = BuildCourse(engine);
        ForestArt.Build(engine, terrain, 900);
        switcher.Rain = RainEffect.Build(engine).Object;
        ShowcaseUi.Build(engine, switcher, blast);

        var camera = ArtObjects.Group(engine, "Main Camera", null, new Vector3(7f, 5f, -16f));
        camera.Tag = RenderRegistry.MainCameraTag;
        // LookAt works from the camera's position, so the position is given at creation. The view
        // runs 8 m towards -X and 46 m along +Z, dropping only half a metre.
        camera.Transform.LookAt(new Vector3(-1f, 4.5f, 30f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.NearClip = 0.5f; c.FarClip = 3000f; });
    }

    /// <summary>
    /// The foot is the point below the aircraft at runway base level, y = 0 in all three calls. The
    /// runway's surface height and the model's own ground clearance are added to it, so models with
    /// different wheels all stand on the surface.
    /// </summary>
    private static void PlaceAircraft(Engine engine, TerrainArt terrain, AircraftModel model, Vector3 foot, float yaw)
    {
        var art = AircraftArt.Build(engine, model);
        art.Root.Transform.Position = foot + new Vector3(0, RunwayArt.SurfaceHeight + art.GroundClearance, 0);
        art.Root.Transform.Rotation = Platform.Math.Rotation.FromEuler(0, yaw, 0);
        foreach (var prop in art.Propellers) PartSpinner.On(prop, Vector3.UnitZ, 900f);
        AircraftShadow.Build(engine, art, opacity: 0.5f).Ground = terrain.Field;
    }

    private static void BuildAirfield(Engine engine, TerrainArt terrain, Material windows)
    {
        BuildingArt.Hangar(engine, null, new Vector3(58f, 0, 75f), -90f, windows);
        BuildingArt.Hangar(engine, null, new Vector3(58f, 0, 112f), -90f, windows);
        BuildingArt.Tower(engine, null, new Vector3(44f, 0, 150f), windows);
        BuildingArt.House(engine, null, new Vector3(-62f, 0, 40f), 10f, new Vector3(10f, 6f, 14f), windows);
        BuildingArt.House(engine, null, new Vector3(-70f, 0, 72f), -5f, new Vector3(9f, 9f, 12f), windows);
        BuildingArt.House(engine, null, new Vector3(-58f, 0, 104f), 20f, new Vector3(12f, 6f, 10f), windows);
        AirfieldPropsArt.FuelTanks(engine, null, new Vector3(62f, 0, 36f));
        AirfieldPropsArt.Windsock(engine, null, new Vector3(-24f, 0, 8f));
        ParkingZoneArt.Build(engine, null, new Vector3(-32f, 0, 34f));

        var radar = RadarArt.Build(engine, null, new Vector3(36f, 0, 40f));
        // The part is looked up by name, so "Dish" here, like "Rotor" and "Spinner" below, must
        // match the name its art builder gives it.
        PartSpinner.On(radar.FindChild("Dish")!, Vector3.UnitZ, 60f);
        foreach (var (x, z, yaw) in new[] { (-190f, 300f, 20f), (-120f, 380f, 10f), (160f, 420f, -15f) })
        {
            // The hills are uneven, so the base height is sampled at the mill's own x and z, then
            // lowered by 0.5 to sink the foot into the slope. The listed yaw is an offset from 180
            // degrees: 20 gives 200, -15 gives 165.
            var mill = WindmillArt.Build(engine, null, new Vector3(x, terrain.Field.SampleHeight(x, z) - 0.5f, z), 180f + yaw);
            PartSpinner.On(mill.FindChild("Rotor")!, Vector3.UnitZ, 45f);
        }
    }

    private static ShowcaseExplosionLoop BuildCourse(Engine engine)
    {
        var rings = new CheckpointRingArt();
        var passed = rings.Build(engine, null, new Vector3(0, 16f, 95f));
        // Only this ring's renderer gets the After material, so the nearest ring shows the passed
        // state while the two behind it keep the look they were built with.
        passed.GetComponent<MeshRenderer>()!.SharedMaterial = rings.After;
        rings.Build(engine, null, new Vector3(6f, 24f, 170f), 8f);
        rings.Build(engine, null, new Vector3(16f, 32f, 250f), 14f);
        for (int i = 0; i < 4; i++)
        {
            // The coins climb towards the first ring: i = 0 is at (-2, 4.5, 48) and i = 3 at (0.4,
            // 8.7, 84), short of the ring at z = 95.
            var coin = CoinArt.Build(engine, null, new Vector3(-2f + i * 0.8f, 4.5f + i * 1.4f, 48f + i * 12f));
            PartSpinner.On(coin.FindChild("Spinner")!, Vector3.UnitY, 140f);
        }
        var blast = engine.CreateObject("Explosion loop");
        return blast.AddComponent<ShowcaseExplosionLoop>(l => l.Effect = ExplosionEffect.Build(engine, null, new Vector3(-48f, 3f, 150f)));
    }
}
