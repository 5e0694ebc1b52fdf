/*
 * Loads the showcase scenes in a test engine and checks that the chosen look reaches the sky, the
 * fog, the rain object and the night lamps. The first test walks one engine through Day, Night,
 * Rain and back to Day with the number keys, so each step starts from what the step before it left
 * behind. The second checks which look two other scenes start in.
 */
using SkyHop.Game.Scenes.Tools;
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

public class ShowcaseTests
{
    [Fact]
    public void TheShowcaseBuildsCleanlyAndKeysSwitchItsLook()
    {
        using var t = TestEngine.WithGameScene("showcase");
        t.Advance(0.1f);
        Assert.Equal(0, t.Engine.Handlers.FailureCount);
        Assert.NotNull(t.Engine.Renderables.MainCamera());
        var switcher = t.Engine.FindComponent<StageLookSwitcher>()!;
        var rain = switcher.Rain!;
        Assert.Equal(StageLook.Day, switcher.Current);
        Assert.Same(SkyPresets.Day.Sky, t.Engine.Render.Skybox);
        Assert.False(rain.ActiveSelf);

        Press(t, Key.Digit2);
        Assert.Equal(StageLook.Night, switcher.Current);
        Assert.Same(SkyPresets.Night.Sky, t.Engine.Render.Skybox);
        Assert.All(switcher.NightLights, l => Assert.True(l.Material.Emissive));

        Press(t, Key.Digit3);
        Assert.Equal(StageLook.Rain, switcher.Current);
        Assert.True(rain.ActiveInHierarchy);
        Assert.All(switcher.NightLights, l => Assert.False(l.Material.Emissive));

        // Returning from Rain shows that Day's fog comes back and the rain is switched off again,
        // which the check right after loading cannot show.
        Press(t, Key.Digit1);
        Assert.Equal(SkyPresets.Day.FogDensity, t.Engine.Render.FogDensity);
        Assert.False(rain.ActiveSelf);
    }

    [Theory]
    [InlineData("showcase-night", StageLook.Night)]
    [InlineData("showcase-rain", StageLook.Rain)]
    public void TheLookScenesStartInTheirLook(string scene, StageLook look)
    {
        using var t = TestEngine.WithGameScene(scene);
        t.Advance(0.04f);
        Assert.Equal(look, t.Engine.FindComponent<StageLookSwitcher>()!.Current);
    }

    /// <summary>
    /// Holds the key for one tick and releases it for the next, so the following press starts with
    /// no key down.
    /// </summary>
    private static void Press(TestEngine t, Key key)
    {
        t.Input.Hold(key);
        t.Engine.Tick(0.02f);
        t.Input.Release(key);
        t.Engine.Tick(0.02f);
    }
}
