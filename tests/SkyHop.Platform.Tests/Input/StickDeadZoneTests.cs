using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.Input;

public class StickDeadZoneTests
{
    // The player's dead zone, the raw stick, and what the game reads from "Horizontal" (the right stick's x).
    [Theory]
    [InlineData(0.15f, 0.14f, 0f)]
    [InlineData(0.15f, 0.55f, 0.5f)]      // the built-in dead zone: as before
    [InlineData(0.30f, 0.25f, 0f)]        // a worn pad's drift inside a wider dead zone reads centred
    [InlineData(0.30f, 0.625f, 0.5f)]     // half way between the dead zone and full deflection reads a half
    [InlineData(0.05f, 0.10f, 0.0555556f)] // a narrow dead zone answers a stick the built-in one ignored
    [InlineData(0f, 0.475f, 0.5f)]
    [InlineData(0.30f, -0.625f, -0.5f)]
    [InlineData(0.40f, 0.96f, 1f)]        // full deflection still reads exactly one
    [InlineData(0.30f, float.NaN, 0f)]
    public void The_players_dead_zone_decides_what_a_stick_reads(float deadZone, float raw, float reads)
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Engine.Input.StickDeadZone = deadZone;
        t.Input.SetGamepad(connected: true, rightX: raw);
        t.Engine.Tick(0.016f);
        Assert.Equal(reads, t.Engine.Input.GetAxis(InputNames.Horizontal), 4);
    }

    [Theory]
    [InlineData(-1f, StickDeadZone.Least)]
    [InlineData(0.9f, StickDeadZone.Most)]
    [InlineData(float.NaN, DesktopMapping.DeadZone)]
    public void A_dead_zone_out_of_range_is_kept_to_it(float set, float kept)
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Engine.Input.StickDeadZone = set;
        Assert.Equal(kept, t.Engine.Input.StickDeadZone);
    }
}
