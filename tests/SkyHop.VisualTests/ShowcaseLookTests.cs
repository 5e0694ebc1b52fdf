namespace SkyHop.VisualTests;

/// <summary>What a broken renderer would get wrong, read off the showcase's screenshots at 1280x720.</summary>
public class ShowcaseLookTests(ShowcaseShots shots) : IClassFixture<ShowcaseShots>
{
    [DisplayFact]
    public void DayShowsABlueSkyAboveTheGroundAndRealDetail()
    {
        var img = shots.Day;
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(Pixels.DistinctColors(img) > 300, "the frame is nearly blank");
        var top = Pixels.Mean(img, 0, 60);
        var bottom = Pixels.Mean(img, 660, 720);
        Assert.True(top.B > 150 && top.B > top.R + 40, $"the top rows are not sky blue: {top}");
        Assert.True(bottom.B < bottom.R + 30, $"the bottom rows look like sky, not ground: {bottom}");
    }

    [DisplayFact]
    public void TheBeaconRightOfTheCameraIsDrawnOnTheRight()
    {
        // The radar's emissive red beacon stands at +X of the camera; a mirrored world would show it on the left.
        var beacon = Pixels.Where(shots.Day, (r, g, b) => r > 200 && g < 0.14 * r && b < 0.14 * r);
        Assert.True(beacon.Count >= 20, $"the beacon is missing ({beacon.Count} pixels)");
        Assert.True(beacon.MeanX > 800, $"the beacon is at x = {beacon.MeanX:F0}, not on the right");
    }

    [DisplayFact]
    public void NightIsDarkWithLitWindowsAndRunwayLights()
    {
        Assert.True(Pixels.Brightness(shots.Night) < 0.4 * Pixels.Brightness(shots.Day), "night is not darker than day");
        var top = Pixels.Mean(shots.Night, 0, 60);
        Assert.True(top.R + top.G + top.B < 3 * 40, $"the night sky is too bright: {top}");
        var glow = Pixels.Where(shots.Night, (r, g, b) => r > 200 && g > 140 && b < 150 && r > b + 60);
        Assert.True(glow.Count > 20, $"no lit windows or lamps at night ({glow.Count} pixels)");
    }

    [DisplayFact]
    public void RainHasAGreyStormSky()
    {
        var top = Pixels.Mean(shots.Rain, 0, 60);
        Assert.True(Math.Abs(top.R - top.B) < 30 && top.G > 60 && top.G < 190, $"the rain sky is not storm grey: {top}");
        var dayTop = Pixels.Mean(shots.Day, 0, 60);
        Assert.True(dayTop.B - dayTop.R > top.B - top.R + 40, "the rain sky is as blue as the day sky");
    }
}
