/*
 * Builds the strip's art at the middle of the runway plan, then hangs a solid box and a trigger
 * box under its root, so moving or turning the root carries all three together.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>A runway or landing strip: the drawn runway, its solid surface and the ground volume over it.</summary>
public static class AirstripBuilder
{
    /// <summary>Height of the ground volume over the runway, metres.</summary>
    public const float GroundVolumeHeight = 4f;

    /// <summary>
    /// The thickness extends downward only; changing it leaves the top where it is.
    /// </summary>
    private const float SurfaceThickness = 0.4f;

    public static SceneObject Build(Engine engine, SceneObject parent, LevelLayout layout, RunwayPlan runway, string name, StageLights? lights = null)
    {
        var centre = layout.ToWorld(runway.PointAt(runway.Length / 2f));
        var turn = Rotation.FromEuler(0f, runway.Heading, 0f);
        var art = RunwayArt.Build(engine, parent, centre, runway.Length, runway.Width);
        art.Root.Name = name;
        lights?.Add(art.LightsMaterial, Palette.LampOff, Palette.LampOn);
        // The children below are placed in local space, so they need no heading of their own;
        // their Z size runs along the runway.
        art.Root.Transform.Rotation = turn;

        var surface = engine.CreateObject(name + " surface", art.Root);
        // Lowering the centre by half the thickness, 0.2, puts the box's top exactly at
        // SurfaceHeight.
        surface.Transform.LocalPosition = new Vector3(0f, RunwayArt.SurfaceHeight - SurfaceThickness / 2f, 0f);
        surface.AddComponent<BoxCollider>(c => c.Size = new Vector3(runway.Width, SurfaceThickness, runway.Length));

        var ground = engine.CreateObject(name + " ground volume", art.Root);
        // Raised by half its height, 2, so the trigger spans from SurfaceHeight to 4 above it.
        ground.Transform.LocalPosition = new Vector3(0f, RunwayArt.SurfaceHeight + GroundVolumeHeight / 2f, 0f);
        ground.AddComponent<BoxCollider>(c => { c.Size = new Vector3(runway.Width, GroundVolumeHeight, runway.Length); c.IsTrigger = true; });
        ground.AddComponent<GroundTriggerScript>();
        return art.Root;
    }
}
