/*
 * Runs two visual effects inside a test engine and checks how they behave as time passes. Each
 * test builds its effect in the scene callback, steps the engine's clock, then reads transforms,
 * materials and active flags, so nothing has to be drawn. The explosion is judged by comparing
 * moments of one run, the rain by limits that must hold after every tick.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

public class EffectTests
{
    [Fact]
    public void AnExplosionSwellsFadesHidesAndStartsOverWhenActivatedAgain()
    {
        ExplosionEffect fx = null!;
        using var t = TestEngine.WithScene(e => fx = ExplosionEffect.Build(e, null, Vector3.Zero));
        Assert.False(fx.Object.ActiveInHierarchy);
        fx.Object.SetActive(true);
        var ball = fx.Fireball!;
        t.Advance(0.2f);
        float early = ball.Transform.LocalScale.X, earlyAlpha = ball.SharedMaterial!.Color.A;
        t.Advance(0.6f);
        Assert.True(ball.Transform.LocalScale.X > early);
        Assert.True(ball.SharedMaterial.Color.A < earlyAlpha);
        t.Advance(1.0f);
        Assert.False(ball.Object.ActiveSelf);

        // No tick runs between these two calls, so activation alone must zero the age and bring
        // back the fireball that was hidden above.
        fx.Object.SetActive(false);
        fx.Object.SetActive(true);
        Assert.True(ball.Object.ActiveInHierarchy);
        Assert.Equal(0f, fx.Age);
    }

    [Fact]
    public void RainStaysAroundTheCameraAndWrapsWithinItsPeriod()
    {
        RainEffect rain = null!;
        using var t = TestEngine.WithScene(e =>
        {
            var cam = e.CreateObject("cam");
            cam.Tag = RenderRegistry.MainCameraTag;
            cam.Transform.Position = new Vector3(100, 50, -20);
            cam.AddComponent<Camera>();
            rain = RainEffect.Build(e);
        });
        for (int i = 0; i < 200; i++)
        {
            t.Engine.Tick(0.05f);
            var p = rain.Transform.Position;
            // Compared exactly: the rain takes the camera's X and Z as they are, and only its
            // height moves with the phase.
            Assert.Equal((100f, -20f), (p.X, p.Z));
            // The streaks span two periods below the object, so the camera is always inside the rain.
            Assert.InRange(50f - p.Y, -RainEffect.Period * 0.5f, RainEffect.Period * 1.5f);
            Assert.InRange(rain.Phase, 0f, RainEffect.Period);
        }
    }
}
