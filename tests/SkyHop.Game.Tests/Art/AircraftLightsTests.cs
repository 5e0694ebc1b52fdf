using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

[Collection(ClassWideAdState.Name)]
public class AircraftLightsTests
{
    /// <summary>
    /// Scene, whether its aircraft carry their lights (and their paint glows a little in them, so the aircraft stands
    /// out against dark ground, and its landing light lies on the ground ahead), whether its runways' edge lamps glow.
    /// Every aircraft casts its shadow in every mode.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Day, false, false)]
    [InlineData(SceneNames.Night, true, true)]
    [InlineData(SceneNames.Rain, true, false)]
    public void Aircraft_show_their_lights_in_poor_light_and_the_day_looks_as_it_did(string scene, bool aircraftLights, bool runwayGlow)
    {
        using var run = new DaySceneRun(level: 3, scene: scene);
        foreach (var model in Enum.GetValues<AircraftModel>())
        {
            var plane = run.Engine.FindComponents<AircraftSize>(includeInactive: true).Single(s => s.Object.Name == model.ToString()).Object;
            Assert.True(aircraftLights == (plane.FindChild(AircraftLights.ObjectName) is not null), $"{scene}: {model}");
            var paint = plane.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SharedMaterial!).Where(m => !m.Emissive && !m.IsTranslucent).ToList();
            Assert.NotEmpty(paint);
            Assert.All(paint, m => Assert.Equal(aircraftLights ? AircraftLights.PaintGlow : 0f, m.SelfLit));
            var shadow = Assert.Single(run.Engine.FindComponents<AircraftShadow>(includeInactive: true), s => s.Target == plane.Transform);
            Assert.Equal(scene == SceneNames.Night ? NightScene.ShadowOpacity : AircraftShadow.DefaultOpacity, shadow.Opacity);
            Assert.Equal(aircraftLights ? 1 : 0, run.Engine.FindComponents<LandingLight>(includeInactive: true).Count(l => l.Target == plane.Transform && l.CastPast is not null));
        }
        Assert.Equal(runwayGlow, run.Engine.Find("Edge light glow") is not null);
    }

    /// <summary>
    /// In flight at night, banked and climbing: red shines beyond the left wingtip, green beyond the right, white
    /// on the tail cone, all in the aircraft's own frame, so whichever wing drops takes its light down with it.
    /// The lamps glow (no light or fog dims them).
    /// </summary>
    [Theory]
    [InlineData(1, 30f, 0f)]
    [InlineData(2, -45f, 10f)]
    [InlineData(3, 20f, -15f)]
    public void The_lights_ride_on_the_wingtips_and_tail_through_a_bank(int aircraft, float bank, float pitch)
    {
        using var run = new DaySceneRun(level: 2, aircraft: aircraft, scene: SceneNames.Night);
        run.Release();
        var plane = run.Plane;
        var start = plane.Transform.Position;
        run.Place(start + new Vector3(0f, 120f, 300f), new Vector3(0f, 0f, 40f));
        var turn = Platform.Math.Rotation.FromEuler(pitch, 0f, bank);
        run.Body.Rotation = turn;
        plane.Transform.Rotation = turn;
        run.Engine.Tick(1f / 50f);

        var lamps = plane.FindChild(AircraftLights.ObjectName)!.FindChild(AircraftLights.PositionLightsName)!.GetComponent<MeshRenderer>()!;
        Assert.True(lamps.SharedMaterial!.Emissive);
        var size = plane.GetComponent<AircraftSize>()!;
        var red = LampCentre(lamps, Palette.NavRed);
        var green = LampCentre(lamps, Palette.NavGreen);
        var white = LampCentre(lamps, Palette.NavWhite);
        var t = plane.Transform;
        Vector3 Own(Vector3 world) => t.InverseTransformPoint(world);
        Assert.True(Own(red).X < size.Min.X, $"red at {Own(red)}, left tip at {size.Min.X}");
        Assert.True(Own(green).X > size.Max.X, $"green at {Own(green)}, right tip at {size.Max.X}");
        float tail = plane.FindChild("Fuselage")!.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Min(v => v.Z);
        Assert.True(Own(white).Z < tail && MathF.Abs(Own(white).X) < 0.01f, $"white at {Own(white)}, tail at {tail}");
        // The wing that the bank drops carries its own colour down.
        bool rightWingDown = t.Right.Y < 0f;
        Assert.Equal(rightWingDown, green.Y < red.Y);
        Assert.Equal(MathF.Abs(t.Right.Y) * (Own(green).X - Own(red).X), MathF.Abs(green.Y - red.Y), 1);
    }

    /// <summary>Game seconds into a period of the strobe, and whether it is flashing then: two short flashes, then dark.</summary>
    [Theory]
    [InlineData(0.03f, true)]
    [InlineData(0.12f, false)]
    [InlineData(0.23f, true)]
    [InlineData(0.31f, false)]
    [InlineData(1.0f, false)]
    [InlineData(1.33f, true)]
    [InlineData(1.45f, false)]
    [InlineData(1.53f, true)]
    public void The_strobe_double_flashes_on_game_time(float seconds, bool flashing)
    {
        Material flash = null!;
        using var t = TestEngine.WithScene(e =>
        {
            var art = AircraftArt.Build(e, AircraftModel.White);
            flash = AircraftLights.Build(e, art).FindChild(AircraftLights.StrobeName)!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        });
        t.Engine.Tick(0f);
        t.Advance(seconds, 0.01f);
        Assert.Equal(flashing ? Palette.StrobeFlash : Palette.StrobeOff, flash.Color);
        // Between flashes it is not seen at all, not a grey bead hiding the wingtip lamp behind it.
        Assert.True(flashing || flash.Color.A == 0f);
    }

    [Fact]
    public void A_paused_game_holds_the_strobe_as_it_is()
    {
        Material flash = null!;
        using var t = TestEngine.WithScene(e =>
        {
            var art = AircraftArt.Build(e, AircraftModel.Cargo);
            flash = AircraftLights.Build(e, art).FindChild(AircraftLights.StrobeName)!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        });
        t.Engine.Tick(0f);
        t.Advance(0.5f, 0.01f);
        t.Engine.Time.TimeScale = 0f;
        t.Advance(2f, 0.01f);
        Assert.Equal(Palette.StrobeOff, flash.Color);
        t.Engine.Time.TimeScale = 1f;
        t.Advance(0.83f, 0.01f);
        Assert.Equal(Palette.StrobeFlash, flash.Color);
    }

    /// <summary>The world centre of the lamp drawn in one colour.</summary>
    private static Vector3 LampCentre(MeshRenderer lamps, Color colour)
    {
        var mesh = lamps.Mesh!;
        var own = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Colors![i] == colour).Select(i => mesh.Vertices[i]).ToList();
        Assert.NotEmpty(own);
        var centre = (own.Aggregate(Vector3.Min) + own.Aggregate(Vector3.Max)) / 2f;
        return lamps.Transform.TransformPoint(centre);
    }
}
