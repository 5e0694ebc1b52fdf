using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

/// <summary>What an aircraft lays on the ground under and ahead of it: its shadow, and at night the pool of its landing light.</summary>
public class AircraftShadowTests
{
    [Fact]
    public void The_outline_covers_the_model_from_above_once_without_the_parts_left_out()
    {
        Mesh outline = null!;
        using var t = TestEngine.WithScene(e =>
        {
            // A 2 m × 4 m body and a 6 m × 1 m wing across it, both lifted and turned with the root; a "propeller" left out.
            var root = e.CreateObject("model");
            root.Transform.Position = new Vector3(30f, 5f, -7f);
            root.Transform.Rotation = Platform.Math.Rotation.FromEuler(0f, 70f, 0f);
            ArtObjects.Part(e, "body", root, Meshes.Box(2f, 1f, 4f), ArtObjects.VertexColored("b"), new Vector3(0f, 0.5f, 0f));
            ArtObjects.Part(e, "wing", root, Meshes.Box(6f, 0.2f, 1f), ArtObjects.VertexColored("w"), new Vector3(0f, 1f, 0.5f));
            var prop = ArtObjects.Part(e, "prop", root, Meshes.Box(0.2f, 3f, 0.2f), ArtObjects.VertexColored("p"), new Vector3(0f, 0.5f, 2.5f));
            outline = AircraftSilhouette.Build(root, [prop]);
        });

        // Body 8 m² plus the wing's 2 × 1 m outside it: 12 m², each quad counted once.
        float area = 0f;
        for (int i = 0; i < outline.Indices.Length; i += 3)
        {
            var (a, b, c) = (outline.Vertices[outline.Indices[i]], outline.Vertices[outline.Indices[i + 1]], outline.Vertices[outline.Indices[i + 2]]);
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, "every quad faces up");
        }
        Assert.Equal(12f, area, 0.3f);
        Assert.All(outline.Vertices, v => Assert.Equal(0f, v.Y));
        // In the model's own frame: the wing reaches 3 m out, the body 2 m forward; the propeller would reach 2.6 m.
        Assert.Equal(3f, outline.Vertices.Max(v => v.X), 0.21f);
        Assert.Equal(2f, outline.Vertices.Max(v => v.Z), 0.21f);
        Assert.True(outline.TriangleCount <= 12, $"{outline.TriangleCount} triangles for three rectangles");
    }

    public static TheoryData<AircraftModel> Models() => [AircraftModel.Cargo, AircraftModel.White, AircraftModel.Blue];

    [Theory, MemberData(nameof(Models))]
    public void Each_aircraft_casts_its_own_outline_as_wide_as_its_span(AircraftModel model)
    {
        AircraftShadow shadow = null!;
        AircraftArt art = null!;
        using var t = TestEngine.WithScene(e => { art = AircraftArt.Build(e, model); shadow = AircraftShadow.Build(e, art, 0.5f); });
        var mesh = shadow.Outline!.Mesh!;
        Assert.Equal(art.Span, mesh.Vertices.Max(v => v.X) - mesh.Vertices.Min(v => v.X), 0.5f);
        Assert.Equal(art.Span / 2f, shadow.Reach.X, 0.5f);
        Assert.True(mesh.TriangleCount < 1000, $"{model}: {mesh.TriangleCount} triangles");
    }

    [Fact]
    public void On_a_slope_it_lies_on_the_ground_below_the_aircraft_turned_banked_with_it_and_fades_as_it_climbs()
    {
        SceneObject plane = null!;
        AircraftShadow shadow = null!;
        // The ground rises 1 m for every 10 m east.
        var ground = new HeightField(20, 20, 10f, new Vector3(-100, 0, -100), (x, z) => x * 0.1f);
        using var t = TestEngine.WithScene(e =>
        {
            plane = Plane(e, new Vector3(20, 5, 5), Platform.Math.Rotation.FromEuler(0, 90, 30));
            shadow = AircraftShadow.Build(e, Art(plane), 0.5f);
            shadow.Ground = ground;
        });
        t.Advance(0.02f);

        // 2 m of ground under it, and the shadow a little above it along the slope's normal.
        var p = shadow.Transform.Position;
        Assert.Equal(20f, p.X, 0.05f);
        Assert.Equal(5f, p.Z, 0.001f);
        var up = shadow.Transform.Up;
        Assert.Equal(Vector3.Normalize(new Vector3(-0.1f, 1f, 0f)).X, up.X, 3);
        Assert.InRange(p.Y - 2f, 0.15f, 0.3f);
        // The wing, 4 m to the right of the aircraft (south, banked 30°, so 3.5 m out), falls on the ground below the
        // wingtip (pressed along the slope's normal, so a little uphill of straight down).
        var tip = shadow.Outline!.Transform.TransformPoint(new Vector3(4f, 0f, 0f));
        var wingtip = plane.Transform.TransformPoint(new Vector3(4f, 0f, 0f));
        Assert.Equal(wingtip.X, tip.X, 0.3f);
        Assert.Equal(wingtip.Z, tip.Z, 0.05f);
        Assert.Equal(-3.46f, tip.Z - 5f, 0.05f);
        Assert.InRange(tip.Y - ground.SampleHeight(tip.X, tip.Z), 0.05f, 0.4f);

        var material = shadow.Outline.SharedMaterial!;
        Assert.Equal(0.5f, material.Color.A, 3);
        plane.Transform.Position = new Vector3(20, 2f + shadow.FadeHeight / 2f, 5);
        t.Advance(0.02f);
        Assert.InRange(material.Color.A, 0.2f, 0.3f);
        plane.Transform.Position = new Vector3(20, 2f + shadow.FadeHeight + 10f, 5);
        t.Advance(0.02f);
        Assert.False(shadow.Outline.Object.ActiveSelf);
    }

    [Fact]
    public void With_rays_it_lies_on_the_runway_under_the_aircraft_not_on_the_aircraft_itself_and_goes_with_it()
    {
        SceneObject plane = null!;
        AircraftShadow shadow = null!;
        using var t = TestEngine.WithScene(e =>
        {
            Runway(e, 0f, 400f);
            var volume = e.CreateObject("ground volume");
            volume.Transform.Position = new Vector3(0f, 2f, 0f);
            volume.AddComponent<BoxCollider>(c => { c.Size = new Vector3(40f, 4f, 400f); c.IsTrigger = true; });
            (plane, var body) = SolidPlane(e, new Vector3(3f, 1.5f, 50f));
            shadow = AircraftShadow.Build(e, Art(plane), 0.5f);
            shadow.CastPast = body;
        });
        t.Advance(0.04f);
        Assert.True(shadow.Outline!.Object.ActiveInHierarchy);
        Assert.Equal(shadow.Lift, shadow.Transform.Position.Y, 2);
        Assert.Equal(Vector3.UnitY.Y, shadow.Transform.Up.Y, 3);

        // Off the runway's edge there is nothing below: no shadow.
        plane.Transform.Position = new Vector3(60f, 1.5f, 50f);
        t.Advance(0.04f);
        Assert.False(shadow.Outline.Object.ActiveSelf);
        plane.Transform.Position = new Vector3(3f, 1.5f, 50f);
        t.Advance(0.04f);
        Assert.True(shadow.Outline.Object.ActiveSelf);
        // Switched off with its aircraft, back with it.
        plane.SetActive(false);
        t.Advance(0.04f);
        Assert.False(shadow.Outline.Object.ActiveSelf);
        plane.SetActive(true);
        t.Advance(0.04f);
        Assert.True(shadow.Outline.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(25f)]
    public void At_night_the_landing_light_lies_ahead_on_the_runway_closer_the_lower_the_aircraft(float height)
    {
        SceneObject plane = null!;
        LandingLight light = null!;
        using var t = TestEngine.WithScene(e =>
        {
            Runway(e, 600f, 1400f);
            (plane, var body) = SolidPlane(e, new Vector3(0f, height, 0f));
            light = LandingLight.Build(e, Art(plane));
            light.CastPast = body;
        });
        t.Advance(0.04f);

        Assert.True(light.Pool!.Object.ActiveSelf);
        var at = light.Transform.Position;
        // Where a beam 6° below the nose meets the ground.
        Assert.Equal(height / MathF.Tan(light.DownAngle * MathF.PI / 180f), at.Z, height * 0.05f);
        Assert.Equal(0f, at.X, 3);
        Assert.InRange(at.Y, 0.1f, 0.5f);
        float alpha = light.Pool.SharedMaterial!.Color.A;
        Assert.InRange(alpha, 0.01f, light.Opacity);

        // Nosed up, the beam meets nothing: no pool.
        plane.Transform.Rotation = Platform.Math.Rotation.FromEuler(-20f, 0f, 0f);
        t.Advance(0.04f);
        Assert.False(light.Pool.Object.ActiveSelf);
    }

    /// <summary>A 40 m wide runway, its top at 0, running along Z round <paramref name="middle"/>.</summary>
    private static void Runway(Engine e, float middle, float length)
    {
        var runway = e.CreateObject("runway");
        runway.Transform.Position = new Vector3(0f, -0.5f, middle);
        runway.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 1f, length));
    }

    /// <summary>The flat "aircraft" below with a solid body, which the rays must pass through.</summary>
    private static (SceneObject Plane, Rigidbody Body) SolidPlane(Engine e, Vector3 position)
    {
        var plane = Plane(e, position, Quaternion.Identity);
        plane.AddComponent<BoxCollider>(c => c.Size = new Vector3(8f, 1f, 6f));
        return (plane, plane.AddComponent<Rigidbody>(b => b.IsKinematic = true));
    }

    private static AircraftArt Art(SceneObject plane) => new(plane, [], null, plane.FindChild("gear")!, 0.5f, 8f);

    /// <summary>An 8 m × 4 m flat "aircraft" with a gear part below it, which the outline leaves out.</summary>
    private static SceneObject Plane(Engine e, Vector3 position, Quaternion rotation)
    {
        var plane = e.CreateObject("plane");
        plane.Transform.Position = position;
        plane.Transform.Rotation = rotation;
        ArtObjects.Part(e, "wing", plane, Meshes.Box(8f, 0.2f, 4f), ArtObjects.VertexColored("w"), Vector3.Zero);
        ArtObjects.Part(e, "gear", plane, Meshes.Box(12f, 0.2f, 0.2f), ArtObjects.VertexColored("g"), new Vector3(0f, -1f, 0f));
        return plane;
    }
}
