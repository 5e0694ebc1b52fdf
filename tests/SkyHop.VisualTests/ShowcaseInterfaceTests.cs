namespace SkyHop.VisualTests;

/// <summary>The showcase's interface lands where it is anchored, read off the 1280x720 screenshots.</summary>
public class ShowcaseInterfaceTests(ShowcaseShots shots) : IClassFixture<ShowcaseShots>
{
    [DisplayFact]
    public void TheTitleIsDrawnInsideTheRectanglePinnedToTheTopLeftWithSkyAroundIt()
    {
        var img = shots.Day;
        var title = ShowcaseUiLayout.Title;
        // The title is white; the hint under it is a softer blue-white, the sky and the peaks darker still.
        static bool TitleWhite(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

        var inside = Pixels.Where(img, title, TitleWhite);
        Assert.True(inside.Count > 1500, $"only {inside.Count} title pixels inside {title}");
        Assert.True(inside.Bounds.Width > title.Width / 2, $"the title covers {inside.Bounds}, far narrower than its rectangle {title}");

        // Left of the snowy peaks, not one title pixel may fall outside its rectangle.
        var topLeft = PixelRect.FromEdges(0, 0, 900, ShowcaseUiLayout.BelowTopBlock + 20);
        var anywhere = Pixels.Where(img, topLeft, TitleWhite);
        Assert.True(anywhere.Count == inside.Count, $"title pixels spill out of {title}: they span {anywhere.Bounds}");

        foreach (var (side, strip) in new[]
                 {
                     ("above", PixelRect.FromEdges(title.X, title.Y - 10, title.Right, title.Y - 2)),
                     ("right of", PixelRect.FromEdges(title.Right + 2, title.Y, title.Right + 40, title.Bottom)),
                 })
        {
            var sky = Pixels.Mean(img, strip);
            Assert.True(sky.B > 150 && sky.B > sky.R + 40, $"just {side} the title is not sky blue: {sky}");
        }
    }

    [DisplayTheory]
    [InlineData("showcase", 0, 255, 159, 28)]
    [InlineData("showcase", 1, 59, 130, 246)]
    [InlineData("showcase", 3, 239, 68, 68)]
    [InlineData("showcase-night", 1, 255, 159, 28)]
    [InlineData("showcase-rain", 2, 255, 159, 28)]
    [InlineData("showcase-rain", 0, 59, 130, 246)]
    public void EachButtonOfTheBottomRowShowsItsColourWhereItIsAnchored(string scene, int index, byte r, byte g, byte b)
    {
        var img = shots.Of(scene);
        var button = ShowcaseUiLayout.Button(index);
        var color = (r, g, b);
        // A band across the button's top, clear of its rounded corners and of its caption.
        var face = Pixels.Mean(img, PixelRect.FromEdges(button.X + 24, button.Y + 3, button.Right - 24, button.Y + 9));
        Assert.True(Pixels.Difference(face, color) < 16, $"button {index} of {scene} at {button} shows {face}, not {color}");

        int middle = (button.Y + button.Bottom) / 2;
        foreach (var (side, strip) in new[]
                 {
                     ("left of", PixelRect.FromEdges(button.X - 10, middle - 6, button.X - 3, middle + 6)),
                     ("above", PixelRect.FromEdges(button.X + 24, button.Y - 11, button.Right - 24, button.Y - 4)),
                 })
        {
            var outside = Pixels.Mean(img, strip);
            Assert.True(Pixels.Difference(outside, color) > 60, $"just {side} button {index} of {scene} is still its colour: {outside}");
        }
    }
}
