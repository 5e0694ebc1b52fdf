using SkyHop.Game.Art;
using SkyHop.Game.Courses;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Scenes.Flying;

/// <summary>A level's ground: one "Terrain" object with the height-field collider and its drawn chunks.</summary>
public static class LevelTerrainBuilder
{
    public static SceneObject Build(Engine engine, SceneObject group, LevelLayout layout)
    {
        var ground = LevelGround.Of(layout);
        var terrain = engine.CreateObject("Terrain", group);
        terrain.Tag = Tags.Terrain;
        terrain.Transform.Position = ground.Corner;
        terrain.AddComponent<TerrainCollider>(c => { c.Heights = ground.Heights; c.CellSize = LevelLayout.CellSize; });

        var material = ArtObjects.VertexColored("Level terrain");
        for (int k = 0; k < ground.Chunks.Count; k++)
        {
            var (chunk, far) = ground.Chunks[k];
            // Chunks are built in world coordinates; their object sits at the world origin.
            var part = engine.CreateObject($"Terrain chunk {k}", terrain);
            part.Transform.Position = System.Numerics.Vector3.Zero;
            part.AddComponent<MeshRenderer>(r => { r.Mesh = chunk; r.Lods = far; r.SharedMaterial = material; });
        }
        return terrain;
    }
}
