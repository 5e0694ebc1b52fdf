/*
 * Checks how an Image limits its fill amount and turns it into the share to draw: a rectangle for
 * bars, a pair of angles for rings. The limit and the ring are read from a bare Image. The bar
 * needs a UiScene, because its rectangle depends on its place under a canvas.
 */
using System.Numerics;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_is_kept_within_0_and_1(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Growing_a_fill_past_full_reaches_exactly_1()
    {
        // A countdown adds a fraction every frame and waits for the value to equal 1.
        var image = new Image { FillAmount = 0f };
        // Each step is 0.00334, so 299 steps give about 0.9987 and the last would give 1.002,
        // which the limit turns into exactly 1.
        for (int i = 0; i < 300; i++) image.FillAmount += 0.2f * 0.0167f;
        Assert.Equal(1f, image.FillAmount);
    }

    /// <summary>
    /// A quarter of 400 by 100 is 100 wide or 25 high. From the far end the origin moves by the
    /// empty part: x = 100 + 300, y = 50 + 75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 100, 50, 100, 100)]
    [InlineData(FillMethod.Horizontal, true, 400, 50, 100, 100)]
    [InlineData(FillMethod.Vertical, false, 100, 50, 400, 25)]
    [InlineData(FillMethod.Vertical, true, 100, 125, 400, 25)]
    [InlineData(FillMethod.None, false, 100, 50, 400, 100)]
    public void Bar_fills_cover_the_share_of_the_rectangle_from_their_origin(FillMethod method, bool fromEnd, float x, float y, float w, float h)
    {
        Image? bar = null;
        using var ui = new UiScene((_, canvas) =>
        {
            bar = UiBuilder.Image(canvas, "Bar", Rendering.Color.White);
            bar.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(100, 50), new Vector2(400, 100));
            bar.FillMethod = method;
            bar.FillFromEnd = fromEnd;
            bar.FillAmount = 0.25f;
        });
        Assert.Equal(new UiRect(x, y, w, h), bar!.FilledRect);
    }

    /// <summary>
    /// Degrees grow clockwise and start stays below end, so a quarter swept the other way is -90 to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 90f)]
    [InlineData(false, -90f, 0f)]
    public void Radial_fills_sweep_from_twelve_o_clock(bool clockwise, float start, float end)
    {
        var ring = new Image { FillMethod = FillMethod.Radial, FillClockwise = clockwise, FillAmount = 0.25f };
        Assert.Equal(new Vector2(start, end), ring.FilledArcDegrees);
    }
}
