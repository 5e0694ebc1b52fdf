using System.Numerics;
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

/// <summary>
/// The HUD keeps the next ring's frame in sight: cards fade as the frame comes near and are not drawn over it, and the
/// tips and the warning are laid out around it, never into the middle third of the screen. The frame is handed in by
/// hand here, as the ring marker hands it in each frame.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class TargetClearanceTests
{
    private static readonly Vector2 Canvas = new(1920f, 1080f);

    /// <summary>The speed card spans 814..910 canvas units up; the frame stands under it, its top this far below the card.</summary>
    [Theory]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(16f, 0.5f)]
    [InlineData(32f, 1f)]
    [InlineData(300f, 1f)]
    public void A_card_fades_as_the_frame_comes_near_and_is_not_drawn_over_it(float gap, float alpha)
    {
        using var s = new HudScene();
        var card = s.Test.Get("Speed").GetComponent<Image>()!;
        var value = s.Test.Get("Speed").Transform.Find("Value")!.Object.GetComponent<Text>()!;
        float cardAlpha = card.Color.A, textAlpha = value.Color.A;

        s.Part<TargetClearance>().Keep(new UiRect(900f, 814f - gap - 200f, 200f, 200f), Canvas);

        Assert.Equal(alpha, s.Test.Get("Speed").GetComponent<ClearOfTarget>()!.Alpha, 3);
        Assert.Equal(cardAlpha * alpha, card.Color.A, 3);
        Assert.Equal(textAlpha * alpha, value.Color.A, 3);
    }

    /// <summary>
    /// Once the frame has moved on the card comes back over a moment rather than at once; a colour another component
    /// gave it while it was faded (the warning turning from red to amber) is the one it comes back in.
    /// </summary>
    [Fact]
    public void A_faded_card_comes_back_gently_in_the_colour_it_was_given_meanwhile()
    {
        using var s = new HudScene();
        // The test hands the frame's rectangle over by hand; the ring marker would hand its own over each frame too.
        s.Part<RingMarker>().Enabled = false;
        var banner = s.Part<FlightWarnings>().banner!;
        banner.SetActive(true);
        var face = s.Part<FlightWarnings>().face!;
        // A frame over the whole screen: the warning has nowhere to go.
        var over = new UiRect(0f, 0f, Canvas.X, Canvas.Y);
        var fader = banner.GetComponent<ClearOfTarget>()!;
        s.Part<TargetClearance>().Keep(over, Canvas);
        Assert.Equal(0f, face.Color.A);

        face.Color = HudPalette.Warning;
        s.Engine.Tick(0.1f);
        s.Part<TargetClearance>().Keep(null, Canvas);
        Assert.Equal(0.1f / fader.fadeInSeconds, fader.Alpha, 3);
        Assert.Equal(HudPalette.Warning.A * fader.Alpha, face.Color.A, 3);
        s.Engine.Tick(0.5f);
        s.Part<TargetClearance>().Keep(null, Canvas);
        Assert.Equal(HudPalette.Warning, face.Color);
    }

    public static TheoryData<string, bool, bool, bool, float, float, bool, bool, bool> Layouts() => new()
    {
        // what, gear hint, tilt hint, gear-down prompt, frame bottom and top, warning high, tilt hint waits, gear-down prompt waits
        { "alone, the warning sits low", false, false, false, 600f, 900f, false, false, false },
        { "over the gear hint", true, false, false, 600f, 900f, false, false, false },
        { "no room low, the frame clear of the upper place", true, true, false, 300f, 500f, true, false, false },
        { "frame low: the warning goes up", false, false, false, 100f, 300f, true, false, false },
        { "frame over the upper place and no room low: a tip gives up its place", true, true, false, 650f, 950f, false, true, false },
        { "a third tip has no room under the middle third", true, true, true, 380f, 560f, true, false, true },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Tips_and_the_warning_are_laid_out_around_the_frame(string what, bool gearHint, bool tiltHint, bool gearDown,
        float frameBottom, float frameTop, bool warningHigh, bool tiltWaits, bool gearDownWaits)
    {
        using var s = new HudScene();
        var (tilt, gear) = (s.Test.Get("tilttt"), s.Test.Get("Gear Down"));
        var banner = s.Part<FlightWarnings>().banner!;
        var stack = s.Part<TipStack>();
        s.Manager.gear_indicates!.SetActive(gearHint);
        tilt.SetActive(tiltHint);
        gear.SetActive(gearDown);
        banner.SetActive(true);
        var frame = new UiRect(860f, frameBottom, 200f, frameTop - frameBottom);

        s.Part<TargetClearance>().Keep(frame, Canvas);

        Assert.True(warningHigh == stack.WarningHigh, what);
        var warning = banner.GetComponent<RectTransform>()!.CanvasRect;
        Assert.True(banner.GetComponent<ClearOfTarget>()!.Alpha > 0.99f, $"{what}: the warning faded");
        Assert.True(ClearOfTarget.Gap(warning, frame) > 0f, $"{what}: the warning at {warning} is over the frame");
        Assert.Equal(tiltWaits, tilt.GetComponent<ClearOfTarget>()!.suppressed);
        Assert.Equal(gearDownWaits, gear.GetComponent<ClearOfTarget>()!.suppressed);
        foreach (var tip in stack.tips)
        {
            if (!tip.Object.ActiveInHierarchy || tip.GetComponent<ClearOfTarget>()!.Alpha == 0f) continue;
            Assert.True(tip.CanvasRect.Y + tip.CanvasRect.Height <= Canvas.Y / 3f, $"{what}: {tip.Object.Name} at {tip.CanvasRect}");
            if (!warningHigh) Assert.True(ClearOfTarget.Gap(tip.CanvasRect, warning) > 0f, $"{what}: {tip.Object.Name} under the warning");
        }
    }

    /// <summary>
    /// The warning keeps off the flight-path marker as it keeps off the frame: with the low places full and the marker
    /// where the upper place is (the nose a little up, as in a climbing turn), a tip gives up its place instead.
    /// </summary>
    [Theory]
    [InlineData(true, false)]   // the marker in the upper place: the warning goes low, over a tip's place
    [InlineData(false, true)]   // the marker elsewhere: the upper place as before
    public void The_warning_keeps_off_the_flight_path_marker(bool markerHigh, bool warningHigh)
    {
        using var s = new HudScene();
        var banner = s.Part<FlightWarnings>().banner!;
        var stack = s.Part<TipStack>();
        s.Manager.gear_indicates!.SetActive(true);
        s.Test.Get("tilttt").SetActive(true);
        banner.SetActive(true);
        float upper = Canvas.Y - stack.highPlace - banner.GetComponent<RectTransform>()!.SizeDelta.Y * 0.5f;
        var marker = new UiRect(Canvas.X * 0.5f - 70f, (markerHigh ? upper : Canvas.Y * 0.8f) - 70f, 140f, 140f);

        stack.Arrange(null, Canvas, marker);

        Assert.Equal(warningHigh, stack.WarningHigh);
        Assert.True(ClearOfTarget.Gap(banner.GetComponent<RectTransform>()!.CanvasRect, marker) > 0f);
    }
}
