using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>Stands a level's landmark, if it has one, on the ground by its ring.</summary>
public static class LandmarkBuilder
{
    public static SceneObject? Build(Engine engine, SceneObject group, LevelLayout layout, SceneryGround ground)
    {
        if (layout.Landmark is not { } landmark) return null;
        var (foot, _) = landmark.Place(layout);
        var ring = layout.Rings[System.Math.Clamp(landmark.Ring, 0, layout.Rings.Count - 1)];
        var world = layout.ToWorld(foot);
        // Out on the water a landmark stands on the waterline, not on the sea floor.
        world.Y = MathF.Max(ground.HeightAt(world), landmark.Kind == LandmarkKind.Bridge ? ground.HeightAt(world) : SeaArt.WaterLevel);
        float deck = layout.Origin.Y + ring.Position.Y + ring.Radius + LandmarkPlan.BridgeHeadroom;
        return LandmarkArt.Build(engine, group, landmark.Kind, world, ring.Heading, deck, ring.Radius + LandmarkPlan.BridgeTowerGap, ground.HeightAt,
            landmark.Kind == LandmarkKind.Bridge ? DeckReach(layout, landmark) : default);
    }

    /// <summary>How far the deck may reach each way before it comes near another leg of the route.</summary>
    private static (float Left, float Right) DeckReach(LevelLayout layout, LandmarkPlan bridge)
    {
        var near = LandmarkPlacer.DeckDistances(bridge, layout, LandmarkPlacer.FullRoute(layout), LandmarkArt.BridgeReach)
            .Where(d => d.Distance < LandmarkPlacer.DeckClearance).Select(d => d.Across).ToList();
        float left = near.Where(x => x < 0f).Select(x => -x - 10f).DefaultIfEmpty(LandmarkArt.BridgeReach).Min();
        float right = near.Where(x => x > 0f).Select(x => x - 10f).DefaultIfEmpty(LandmarkArt.BridgeReach).Min();
        return (left, right);
    }
}
