/*
 * Checks the sky gradient by screen row and the way render settings follow the scene. The gradient
 * tests use a sky with a blue zenith and a white horizon, so the red channel alone tells where a
 * row lies between them: 1 at the horizon, 0 at the zenith. The preset test loads a styled scene
 * and then a plain one, and reads the same settings object after each.
 */
using System.Numerics;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class SkyAndSettingsTests
{
    private static readonly SkyMaterial Sky = new("test", zenith: new Color(0, 0, 1), horizon: new Color(1, 1, 1));

    private static ViewProjection Looking(float pitch) =>
        ViewProjection.Create(Vector3.Zero, Rotation.FromEuler(pitch, 0, 0), 60f, 0.3f, 1000f, 16f / 9f);

    [Fact]
    public void LookingLevelTheTopOfTheScreenIsSkyBlueAndTheBottomIsHorizon()
    {
        // Row 0 is the top of the 720 rows and looks 30° up with this 60° view. Row 360 looks
        // level, and rows below it keep the horizon colour.
        var top = SkyGradient.AtRow(Sky, Looking(0), 0, 720);
        var middle = SkyGradient.AtRow(Sky, Looking(0), 360, 720);
        var bottom = SkyGradient.AtRow(Sky, Looking(0), 720, 720);
        Assert.True(top.R < 0.5f, $"top {top}");
        Assert.Equal(Sky.Horizon, middle);
        Assert.Equal(Sky.Horizon, bottom);
    }

    [Theory]
    [InlineData(-89f, 0f)] // straight up: zenith everywhere near the centre
    [InlineData(60f, 1f)] // pitched down (positive pitch is nose down): only horizon colour
    public void TheGradientFollowsThePitch(float pitch, float expectedRed) =>
        Assert.Equal(expectedRed, SkyGradient.AtRow(Sky, Looking(pitch), 360, 720).R, 1);

    [Fact]
    public void APresetSetsEverythingAndASceneLoadPutsTheDefaultsBack()
    {
        var preset = new RenderPreset("storm", Sky, new Vector3(0.1f), new Vector3(0, -1, 0), new Vector3(0.2f), new Vector3(0.5f), 0.01f);
        var roster = new SkyHop.Platform.Core.SceneRoster()
            .Add(new SkyHop.Platform.Core.SceneDefinition("styled", e => preset.ApplyTo(e.Render)))
            .Add(new SkyHop.Platform.Core.SceneDefinition("plain", _ => { }));
        using var t = new TestEngine(roster);
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0.02f);
        var r = t.Engine.Render;
        Assert.Same(Sky, r.Skybox);
        // The preset is given no sky colour of its own; the expected white equals the horizon of
        // its sky.
        Assert.Equal((new Vector3(0.1f), new Vector3(0.2f), new Vector3(0.5f), 0.01f, new Vector3(1, 1, 1)), (r.AmbientLight, r.SunColor, r.FogColor, r.FogDensity, r.SkyColor));

        t.Engine.Scenes.Load(1);
        t.Engine.Tick(0.02f);
        // The plain scene sets nothing, so these values can only come from the reset during the
        // load.
        Assert.Null(r.Skybox);
        Assert.Equal(0f, r.FogDensity);
        Assert.Equal(RenderSettings.DefaultAmbient, r.AmbientLight);
        Assert.Equal(RenderSettings.DefaultSky, r.SkyColor);
    }
}
