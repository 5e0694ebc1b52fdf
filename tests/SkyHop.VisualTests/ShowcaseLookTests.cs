namespace SkyHop.VisualTests;

/// <summary>What a broken renderer would get wrong, read off the showcase's screenshots at 1280x720.</summary>
public class ShowcaseLookTests(ShowcaseShots shots) : IClassFixture<ShowcaseShots>
{
    // The interface holds the top-left corner and a strip along the bottom; the world is judged where it shows.
    private static readonly PixelRect TopSky = PixelRect.FromEdges(ShowcaseUiLayout.Title.Right + 8, 0, ShowcaseUiLayout.Width, 60);
    private static readonly PixelRect BottomGround = PixelRect.FromEdges(0, ShowcaseUiLayout.CardsTop - 60, ShowcaseUiLayout.Width, ShowcaseUiLayout.CardsTop - 4);
    private static readonly PixelRect World = ShowcaseUiLayout.World;

    [DisplayFact]
    public void DayShowsABlueSkyAboveTheGroundAndRealDetail()
    {
        var img = shots.Day;
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(Pixels.DistinctColors(img, World) > 300, "the frame is nearly blank");
        var top = Pixels.Mean(img, TopSky);
        var bottom = Pixels.Mean(img, BottomGround);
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
        Assert.True(Pixels.Brightness(shots.Night, World) < 0.4 * Pixels.Brightness(shots.Day, World), "night is not darker than day");
        var top = Pixels.Mean(shots.Night, TopSky);
        Assert.True(top.R + top.G + top.B < 3 * 40, $"the night sky is too bright: {top}");
        // Only in the world: the highlighted look button and the slider are the same warm orange as a lit window.
        var glow = Pixels.Where(shots.Night, World, (r, g, b) => r > 200 && g > 140 && b < 150 && r > b + 60);
        Assert.True(glow.Count > 20, $"no lit windows or lamps at night ({glow.Count} pixels)");
    }

    [DisplayFact]
    public void RainHasAGreyStormSky()
    {
        var top = Pixels.Mean(shots.Rain, TopSky);
        Assert.True(Math.Abs(top.R - top.B) < 30 && top.G > 60 && top.G < 190, $"the rain sky is not storm grey: {top}");
        var dayTop = Pixels.Mean(shots.Day, TopSky);
        Assert.True(dayTop.B - dayTop.R > top.B - top.R + 40, "the rain sky is as blue as the day sky");
    }
}
