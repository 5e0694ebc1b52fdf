using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public sealed class ThrottleLeverTests
{
    [Theory]
    [InlineData(false, Key.W, InputNames.Vertical, InputNames.MouseY)]
    [InlineData(true, Key.Up, InputNames.MouseY, InputNames.Vertical)]
    public void The_schemes_throttle_key_moves_the_lever_which_then_holds_the_throttle_axis(
        bool joystickScheme, Key openKey, string throttleAxis, string otherAxis)
    {
        using var s = new HudScene(withManager: false);
        s.Hud.tilt.SetActive(!joystickScheme);
        s.Hud.joystick.SetActive(joystickScheme);

        s.Input.Hold(openKey);
        s.Test.Advance(0.5f);
        s.Input.Release(openKey);
        s.Test.Advance(0.1f);

        float lever = s.Hud.Throttle.Value;
        Assert.InRange(lever, 0.25f, 0.35f);
        // Let go, the throttle stays where the lever was left.
        Assert.Equal(lever, s.Engine.Input.GetAxis(throttleAxis), 3);
        Assert.Equal(0f, s.Engine.Input.GetAxis(otherAxis));
        Assert.Equal($"{MathF.Round(lever * 100):0}%", s.Engine.FindIncludingInactive("Percent")!.GetComponent<Platform.UI.Text>()!.Content);
    }

    [Fact]
    public void Switching_to_the_joystick_hands_the_vertical_axis_back_to_the_stick()
    {
        using var s = new HudScene(withManager: false);
        s.Hud.Throttle.Value = 0.8f;
        s.Test.Advance(0.1f);
        Assert.Equal(0.8f, s.Engine.Input.GetAxis(InputNames.Vertical), 3);

        s.Hud.tilt.SetActive(false);
        s.Hud.joystick.SetActive(true);
        s.Test.Advance(0.1f);

        Assert.Equal(0f, s.Engine.Input.GetAxis(InputNames.Vertical));
        Assert.Equal(0.8f, s.Engine.Input.GetAxis(InputNames.MouseY), 3);
    }
}
