using System.Numerics;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class ScreenPointToLocalPointTests
{
    // A 300×200 container centred at canvas (960, 540); window 1280×720 so one canvas unit is 2/3 of a pixel.
    [Theory]
    [InlineData(0f, 0f, 0.0, 0.0, 0f, 200f)]       // top-left corner of the rect, pivot bottom-left
    [InlineData(0f, 0f, 1.0, 1.0, 300f, 0f)]       // bottom-right corner
    [InlineData(0.5f, 0.5f, 0.5, 0.5, 0f, 0f)]     // centre, pivot centre
    [InlineData(1f, 1f, 0.0, 0.0, -300f, 0f)]      // top-left, pivot top-right
    [InlineData(1f, 1f, 1.0, 1.0, 0f, -200f)]      // bottom-right, pivot top-right
    public void A_screen_pixel_becomes_canvas_units_from_the_pivot_with_y_up(float pivotX, float pivotY, double fx, double fy, float lx, float ly)
    {
        Image? box = null;
        using var ui = new UiScene((_, canvas) =>
        {
            box = UiBuilder.Image(canvas, "Box", Rendering.Color.White);
            box.RectTransform.SizeDelta = new Vector2(300, 200);
            box.RectTransform.Pivot = new Vector2(pivotX, pivotY);
            // Keep the rectangle centred whatever the pivot: move the pivot point to where it lies on the centred rect.
            box.RectTransform.AnchoredPosition = new Vector2((pivotX - 0.5f) * 300, (pivotY - 0.5f) * 200);
        }, 1280, 720);

        var screen = box!.RectTransform.ScreenRect;
        var pixel = new Vector2(screen.X + (float)fx * screen.Width, screen.Y + (float)fy * screen.Height);
        Assert.True(box.RectTransform.ScreenPointToLocalPoint(pixel, out var local));
        Assert.Equal(lx, local.X, 2);
        Assert.Equal(ly, local.Y, 2);
    }

    [Fact]
    public void A_point_outside_the_rectangle_still_converts()
    {
        Image? box = null;
        using var ui = new UiScene((_, canvas) =>
        {
            box = UiBuilder.Image(canvas, "Box", Rendering.Color.White);
            box.RectTransform.SizeDelta = new Vector2(100, 100);
        });
        Assert.True(box!.RectTransform.ScreenPointToLocalPoint(new Vector2(960 + 400, 540 - 300), out var local));
        Assert.Equal(new Vector2(400, 300), local);
        Assert.False(box.RectTransform.ContainsScreenPoint(new Vector2(960 + 400, 540 - 300)));
    }

    [Fact]
    public void A_rectangle_that_is_not_under_a_canvas_cannot_convert()
    {
        using var ui = new UiScene((_, _) => { });
        var loose = ui.Engine.CreateObject("Loose").AddComponent<RectTransform>();
        Assert.False(loose.ScreenPointToLocalPoint(new Vector2(10, 10), out var local));
        Assert.Equal(Vector2.Zero, local);
    }
}
