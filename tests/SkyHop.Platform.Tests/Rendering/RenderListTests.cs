/*
 * Builds small scenes, has RenderList.Build sort their renderers into opaque and translucent draws
 * for one fixed camera, and checks which are drawn, in what order and with which mesh. Objects
 * come from Thing, and Names reads the result back by material name, so each material in a scene
 * needs its own name wherever a test must tell draws apart. The engine's Renderables is the
 * registry that Build reads; hiding, removing and scene loads change it, and a list shows those
 * changes only after the next Build.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class RenderListTests
{
    private static readonly Mesh Cube = Meshes.Box(1, 1, 1);

    /// <summary>
    /// A null mesh falls back to the shared unit cube, but a null material is passed on as it is,
    /// because one test needs a renderer without any.
    /// </summary>
    private static SceneObject Thing(Engine e, string name, Vector3 at, Material? material, Mesh? mesh = null)
    {
        var o = e.CreateObject(name);
        o.Transform.Position = at;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh ?? Cube; r.SharedMaterial = material; });
        return o;
    }

    /// <summary>
    /// The camera sits at the origin and looks towards +Z, so an object at z = 10 is in view and
    /// one at z = -10 is behind it.
    /// </summary>
    private static ViewProjection LookingAlongZ() => ViewProjection.Create(Vector3.Zero, Quaternion.Identity, 60f, 0.3f, 1000f, 16f / 9f);

    /// <summary>
    /// Copies the span to an array first, because LINQ can't run over a ReadOnlySpan.
    /// </summary>
    private static string[] Names(ReadOnlySpan<DrawItem> items) => items.ToArray().Select(i => i.Material.Name).ToArray();

    [Fact]
    public void OnlyActiveVisibleRenderersWithMeshAndMaterialAreDrawn()
    {
        var solid = new Material("solid", Color.White);
        using var t = TestEngine.WithScene(e =>
        {
            Thing(e, "ahead", new Vector3(0, 0, 10), solid);
            Thing(e, "behind", new Vector3(0, 0, -10), new Material("behind", Color.White));
            Thing(e, "no material", new Vector3(0, 0, 12), null);
            Thing(e, "hidden", new Vector3(0, 0, 14), new Material("hidden", Color.White)).SetActive(false);
            var parent = e.CreateObject("parent");
            parent.SetActive(false);
            var child = Thing(e, "child of hidden", new Vector3(0, 0, 16), new Material("child", Color.White));
            // The child stays active itself; only its inactive parent keeps it from being drawn.
            child.SetParent(parent);
        });
        var list = new RenderList();
        list.Build(t.Engine.Renderables, LookingAlongZ());
        Assert.Equal(["solid"], Names(list.Opaque));
        // Just the object behind the camera counts as culled. Those that are inactive or lack a
        // material are left out without being counted.
        Assert.Equal(1, list.CulledCount);
    }

    [Fact]
    public void OpaqueDrawNearToFarAndTranslucentFarToNear()
    {
        using var t = TestEngine.WithScene(e =>
        {
            // Created in neither near-to-far nor far-to-near order, so a list that merely kept
            // creation order would fail both checks.
            foreach (var z in new[] { 30f, 10f, 20f })
            {
                Thing(e, "o", new Vector3(0, 0, z), new Material($"opaque {z}", Color.White));
                Thing(e, "g", new Vector3(1, 0, z), new Material($"glass {z}", Color.White.WithAlpha(0.5f)));
            }
            // Added light blends over what is behind it, so it sorts among the glass however opaque its colour.
            Thing(e, "beam", new Vector3(2, 0, 25), new Material("light 25", Color.White) { Additive = true });
        });
        var list = new RenderList();
        list.Build(t.Engine.Renderables, LookingAlongZ());
        Assert.Equal(["opaque 10", "opaque 20", "opaque 30"], Names(list.Opaque));
        Assert.Equal(["glass 30", "light 25", "glass 20", "glass 10"], Names(list.Translucent));
    }

    [Fact]
    public void SwappingTheSharedMaterialAndMovingShowInTheNextFrame()
    {
        var before = new Material("before", Color.White);
        var after = new Material("after", Color.White.WithAlpha(0.4f));
        SceneObject ring = null!;
        using var t = TestEngine.WithScene(e => ring = Thing(e, "ring", new Vector3(0, 0, 10), before));
        var list = new RenderList();
        list.Build(t.Engine.Renderables, LookingAlongZ());
        Assert.Equal(["before"], Names(list.Opaque));

        // The new alpha of 0.4 must move the ring from the opaque to the translucent draws. The
        // same RenderList is built again, so this also shows that Build drops the items of the
        // previous frame.
        ring.GetComponent<MeshRenderer>()!.SharedMaterial = after;
        ring.Transform.Position = new Vector3(0, 0, 40);
        list.Build(t.Engine.Renderables, LookingAlongZ());
        Assert.Equal(0, list.OpaqueCount);
        Assert.Equal(["after"], Names(list.Translucent));
        // M43 holds the Z translation in System.Numerics matrices, so this reads the ring's new
        // position.
        Assert.Equal(40f, list.Translucent[0].World.M43);
    }

    [Fact]
    public void RemovingAndHidingRenderersInAnyOrderKeepsTheRestDrawn()
    {
        var objects = new List<SceneObject>();
        using var t = TestEngine.WithScene(e =>
        {
            for (int i = 0; i < 6; i++) objects.Add(Thing(e, $"n{i}", new Vector3(i, 0, 20), new Material($"m{i}", Color.White)));
        });
        // Takes out a middle, a late and the first renderer, then brings the middle one back after
        // a tick. With 0 hidden and 4 removed, 1, 2, 3 and 5 must remain, each once.
        objects[1].SetActive(false);
        t.Engine.Remove(objects[4]);
        objects[0].SetActive(false);
        t.Engine.Tick(0.02f);
        objects[1].SetActive(true);
        var list = new RenderList();
        list.Build(t.Engine.Renderables, LookingAlongZ());
        // Sorted by name because this test is about which renderers survive, not their draw order.
        Assert.Equal(new[] { "m1", "m2", "m3", "m5" }, Names(list.Opaque).Order());
    }

    [Fact]
    public void ASceneLoadLeavesNoRenderersOfTheOldScene()
    {
        var roster = new SceneRoster()
            .Add(new SceneDefinition("A", e => Thing(e, "a", new Vector3(0, 0, 10), new Material("a", Color.White))))
            .Add(new SceneDefinition("B", e => Thing(e, "b", new Vector3(0, 0, 10), new Material("b", Color.White))));
        using var t = new TestEngine(roster);
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0.02f);
        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.02f);
        // Reads the registry itself and not a built list, so culling can't hide a renderer left
        // over from scene A.
        Assert.Equal(["b"], t.Engine.Renderables.Renderers.Select(r => r.SharedMaterial!.Name).ToArray());
    }

    [Theory]
    [InlineData(10f, "near")]
    [InlineData(99f, "near")]
    [InlineData(101f, "middle")]
    [InlineData(299f, "middle")]
    [InlineData(301f, "far")]
    // The player's detail setting moves the switch distances.
    [InlineData(199f, "near", 2f)]
    [InlineData(201f, "middle", 2f)]
    [InlineData(49f, "near", 0.5f)]
    [InlineData(151f, "far", 0.5f)]
    public void A_renderer_with_coarser_meshes_draws_the_one_for_the_distance_to_its_bounds(float edgeDistance, string drawn, float detailScale = 1f)
    {
        // The cube's bounds reach about 0.87 m from its centre; the distance is to their nearest point.
        var near = Meshes.Box(1, 1, 1);
        // The three boxes have the same shape and bounds, so the final check tells them apart as
        // objects, not by their geometry.
        var middle = Meshes.Box(1, 1, 1);
        var far = Meshes.Box(1, 1, 1);
        float radius = near.Bounds.Radius;
        using var t = TestEngine.WithScene(e =>
        {
            // Moving the centre back by the radius puts the nearest point of the bounds exactly
            // edgeDistance from the camera.
            var o = Thing(e, "chunk", new Vector3(0, 0, edgeDistance + radius), new Material("ground", Color.White), near);
            // Each distance is where that coarser mesh takes over: the renderer's own mesh up to
            // 100, middle up to 300 and far beyond.
            o.GetComponent<MeshRenderer>()!.Lods = [new MeshLod(middle, 100f), new MeshLod(far, 300f)];
        });
        var list = new RenderList();
        // The scale multiplies the switch distances: at 2 the first lies at 200, so 199 still
        // draws near, and at 0.5 the second lies at 150, so 151 draws far.
        list.Build(t.Engine.Renderables, LookingAlongZ(), detailScale);
        var mesh = list.Opaque[0].Mesh;
        Assert.Equal(drawn, mesh == near ? "near" : mesh == middle ? "middle" : mesh == far ? "far" : "?");
    }
}
