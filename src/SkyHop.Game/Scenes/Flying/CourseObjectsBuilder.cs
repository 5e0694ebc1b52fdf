using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Flight;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>What a level asks the aircraft to touch: checkpoint rings, coins, the parking zone, crash masts and the boundary walls.</summary>
public static class CourseObjectsBuilder
{
    /// <summary>Depth of a ring's trigger volume along its facing, metres: a couple of physics steps at top speed.</summary>
    public const float RingDepth = 4f;

    /// <summary>Side of a ring's trigger square as a share of the ring radius; the square fits inside the ring.</summary>
    public const float RingOpeningShare = 1.4f;

    /// <summary>
    /// Radius of a coin's pick-up sphere, metres: an aircraft whose wing passes a few metres from the coin takes it,
    /// as a pilot lined up for the ring does anywhere in its middle.
    /// </summary>
    public const float CoinReach = 7f;

    /// <summary>Height of the parking zone's volume above the strip, metres.</summary>
    public const float ParkingHeight = 9f;

    /// <summary>Height of the boundary walls, metres.</summary>
    public const float WallHeight = 900f;

    public static void BuildRings(Engine engine, SceneObject group, LevelLayout layout, CheckpointRingArt art)
    {
        for (int i = 0; i < layout.Rings.Count; i++)
        {
            var plan = layout.Rings[i];
            bool last = i == layout.Rings.Count - 1;
            var ring = art.Build(engine, group, layout.ToWorld(plan.Position), plan.Heading);
            ring.Name = last ? "Last checkpoint" : $"Checkpoint {i + 1}";
            ring.Tag = last ? Tags.LastCheckpoint : Tags.Checkpoint;
            ring.Transform.LocalScale = Vector3.One * (plan.Radius / CheckpointRingArt.Radius);
            float side = CheckpointRingArt.Radius * RingOpeningShare;
            float depth = RingDepth * CheckpointRingArt.Radius / plan.Radius;
            ring.AddComponent<BoxCollider>(c => { c.Size = new Vector3(side, side, depth); c.IsTrigger = true; });
            ring.AddComponent<ColorControl>(c => c.material = art.After);
            int order = i;
            ring.AddComponent<Level.CourseRing>(c => c.index = order);
        }
    }

    public static void BuildCoins(Engine engine, SceneObject group, LevelLayout layout)
    {
        foreach (var p in layout.Coins)
        {
            var coin = CoinArt.Build(engine, group, layout.ToWorld(p));
            coin.AddComponent<SphereCollider>(c => { c.Radius = CoinReach; c.IsTrigger = true; });
            coin.GetComponentInChildren<MeshRenderer>()?.Object.AddComponent<Rotate>();
        }
    }

    public static void BuildParking(Engine engine, SceneObject group, LevelLayout layout)
    {
        var parking = layout.Parking;
        var strip = parking.Strip;
        var centre = layout.ToWorld(strip.PointAt(parking.ZoneStart + parking.ZoneLength / 2f));
        var zone = ParkingZoneArt.Build(engine, group, centre + Vector3.UnitY * RunwayArt.SurfaceHeight, strip.Width);
        zone.Transform.Rotation = Rotation.FromEuler(0f, strip.Heading, 0f);
        // Only the volume is the parking zone: a second "Parking" object would be what a tag look-up finds.
        zone.Tag = SceneObject.Untagged;
        var volume = engine.CreateObject("Parking volume", zone);
        volume.Tag = Tags.Parking;
        volume.Transform.LocalPosition = new Vector3(0f, ParkingHeight / 2f, 0f);
        volume.AddComponent<BoxCollider>(c => { c.Size = new Vector3(strip.Width, ParkingHeight, parking.ZoneLength); c.IsTrigger = true; });
    }

    public static void BuildMasts(Engine engine, SceneObject group, LevelLayout layout)
    {
        var paint = ArtObjects.VertexColored("Mast");
        foreach (var mast in layout.CrashVolumes)
        {
            var o = engine.CreateObject("Radio mast", group);
            o.Tag = Tags.Crash;
            o.Transform.Position = layout.ToWorld(mast.Center);
            o.AddComponent<BoxCollider>(c => { c.Size = mast.Size; c.IsTrigger = true; });
            o.AddComponent<MeshRenderer>(r => { r.Mesh = MastArt.Mesh(mast.Size); r.SharedMaterial = paint; });
        }
    }

    /// <summary>Four walls on the edges of the level's square; the probe on the aircraft logs when it meets one.</summary>
    public static void BuildWalls(Engine engine, SceneObject group, LevelLayout layout)
    {
        float half = LevelLayout.TerrainSize / 2f;
        for (int i = 0; i < 4; i++)
        {
            var outward = LevelGeometry.HeadingVector(i * 90f);
            var wall = engine.CreateObject("Wall", group);
            wall.Tag = Tags.Wall;
            wall.Transform.Position = layout.ToWorld(outward * half + Vector3.UnitY * (WallHeight / 2f));
            wall.Transform.Rotation = Rotation.FromEuler(0f, i * 90f, 0f);
            wall.AddComponent<BoxCollider>(c => { c.Size = new Vector3(LevelLayout.TerrainSize, WallHeight, 10f); c.IsTrigger = true; });
        }
    }
}
