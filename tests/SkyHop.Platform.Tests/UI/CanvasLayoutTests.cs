/*
 * Checks how canvas units become window pixels, and how rectangles are placed in their parents.
 * Tests build widgets in a UiScene, then read CanvasRect, in canvas units with Y up, or
 * ScreenRect, in window pixels with Y down. The expected numbers assume a reference size of 1920 ×
 * 1080, except where a test changes it. Several tests read a rectangle, change something it
 * depends on and read it again, so that a layout left over from the first read would be caught.
 */
using System.Numerics;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]   // taller than the reference: the width sets the scale
    [InlineData(2560, 1080)]  // ultra-wide: the height sets the scale
    [InlineData(720, 1280)]   // portrait
    public void A_bottom_right_button_keeps_its_margin_to_the_real_corner(int width, int height)
    {
        Button? button = null;
        using var ui = new UiScene((_, canvas) =>
        {
            button = UiBuilder.Button(canvas, "Pause", "II");
            button.RectTransform.Place(UiAnchor.BottomRight, new Vector2(40, 30), new Vector2(200, 100));
        }, width, height);

        // The smaller factor wins, so the whole reference area fits. At 1000 × 800 the factors are
        // 0.521 and 0.741; with 0.521 the button ends at x = 979.17 and y = 784.38.
        float scale = MathF.Min(width / 1920f, height / 1080f);
        var r = button!.RectTransform.ScreenRect;
        // Offsets from a corner anchor run inwards, so the margins are subtracted from the
        // window's size.
        Assert.Equal(width - 40 * scale, r.X + r.Width, 2);
        Assert.Equal(height - 30 * scale, r.Y + r.Height, 2);
        Assert.Equal(200 * scale, r.Width, 2);
        Assert.Equal(100 * scale, r.Height, 2);
    }

    /// <summary>
    /// The scales: a window 1000 wide gives 1000 / 1920, a reference twice as large gives 0.5, and
    /// matching the height alone gives 1.
    /// </summary>
    [Theory]
    [InlineData("window", 1000f / 1920f)]
    [InlineData("reference", 0.5f)]
    [InlineData("mode", 1f)]
    public void The_layout_follows_a_change_of_window_or_canvas_settings_made_after_it_was_read(string change, float scale)
    {
        Button? button = null;
        Canvas? canvas = null;
        using var ui = new UiScene((_, c) =>
        {
            canvas = c.GetComponent<Canvas>();
            button = UiBuilder.Button(c, "B", "B").RectTransform.Place(UiAnchor.TopRight, new Vector2(10, 10), new Vector2(100, 50)).GetComponent<Button>();
        });
        // This read must come before the change, so that a layout has been worked out that could
        // go stale. At scale 1 the button is 100 pixels wide.
        Assert.Equal(1920 - 10, button!.RectTransform.ScreenRect.X + 100, 2);

        switch (change)
        {
            case "window": ui.Resize(1000, 1080); break;
            case "reference": canvas!.ReferenceResolution = new Vector2(3840, 2160); break;
            // Width 1000 / 1920 and height 1080 / 1080, blended all the way to the height.
            default: ui.Resize(1000, 1080); canvas!.ScaleMode = CanvasScaleMode.MatchWidthOrHeight; canvas.MatchWidthOrHeight = 1f; break;
        }
        ui.Frame();

        var r = button.RectTransform.ScreenRect;
        Assert.Equal(scale, canvas!.ScaleFactor, 4);
        // The right edge follows the new window and the new scale: 1000 − 5.21 = 994.79 for
        // "window", 1920 − 5 = 1915 for "reference".
        Assert.Equal(ui.Input.State.ScreenWidth - 10 * scale, r.X + r.Width, 2);
        Assert.Equal(10 * scale, r.Y, 2);
        Assert.Equal(100 * scale, r.Width, 2);
    }

    [Theory]
    [InlineData(0f, 2560f / 1920f)]
    [InlineData(1f, 1.0f)]
    [InlineData(0.5f, 1.1547005f)] // geometric mean of the two factors
    public void Match_width_or_height_blends_the_two_factors(float match, float expected)
    {
        // The factors are 2560 / 1920 = 1.333 for the width and 1080 / 1080 = 1 for the height.
        // Halfway is √1.333 = 1.1547, where a plain average would give 1.1667.
        float s = Canvas.ComputeScale(new Vector2(2560, 1080), new Vector2(1920, 1080), CanvasScaleMode.MatchWidthOrHeight, match);
        Assert.Equal(expected, s, 4);
    }

    [Fact]
    public void Children_are_laid_out_inside_their_parent_rectangle()
    {
        Image? card = null, corner = null, inset = null;
        using var ui = new UiScene((_, canvas) =>
        {
            card = UiBuilder.Image(canvas, "Card", Rendering.Color.White);
            card.RectTransform.Place(UiAnchor.Center, new Vector2(100, 50), new Vector2(800, 400));
            corner = UiBuilder.Image(card.Object, "Corner", Rendering.Color.White);
            corner.RectTransform.Place(UiAnchor.TopLeft, new Vector2(20, 10), new Vector2(50, 60));
            inset = UiBuilder.Image(card.Object, "Inset", Rendering.Color.White);
            inset.RectTransform.Stretch(25);
        });

        // The canvas centre (960, 540) plus the offset (100, 50), less half the size (400, 200),
        // gives the corner (660, 390).
        Assert.Equal(new UiRect(660, 390, 800, 400), card!.RectTransform.CanvasRect);
        // Top-left of the card is (660, 790) in canvas units (Y up).
        Assert.Equal(new UiRect(680, 720, 50, 60), corner!.RectTransform.CanvasRect);
        // Stretch(25) takes 25 units off each side: 800 − 50 = 750 wide and 400 − 50 = 350 high.
        Assert.Equal(new UiRect(685, 415, 750, 350), inset!.RectTransform.CanvasRect);
        // Window pixels have Y down: the card's top edge is 1080 − 790 = 290 pixels from the top.
        Assert.Equal(new UiRect(660, 290, 800, 400), card.RectTransform.ScreenRect);
    }

    [Fact]
    public void A_negative_size_collapses_to_zero_instead_of_turning_inside_out()
    {
        Image? img = null;
        using var ui = new UiScene((_, canvas) =>
        {
            img = UiBuilder.Image(canvas, "Tiny", Rendering.Color.White);
            img.RectTransform.SizeDelta = new Vector2(-30, 20);
        });
        Assert.Equal(0f, img!.RectTransform.CanvasRect.Width);
        // A point 5 units from the centre would be inside a rectangle 30 wide, so a hit here would
        // mean that the negative width still counted.
        Assert.False(img.HitTest(img.RectTransform.CanvasRect.Center + new Vector2(5, 0)));
    }

    [Fact]
    public void A_rectangle_moved_to_another_parent_or_one_that_becomes_a_canvas_is_laid_out_there_at_once()
    {
        Image left = null!, right = null!, child = null!;
        using var ui = new UiScene((_, canvas) =>
        {
            left = UiBuilder.Image(canvas, "Left", Rendering.Color.White);
            left.RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(400, 400));
            right = UiBuilder.Image(canvas, "Right", Rendering.Color.White);
            right.RectTransform.Place(UiAnchor.TopRight, Vector2.Zero, new Vector2(400, 400));
            child = UiBuilder.Image(left.Object, "Child", Rendering.Color.White);
            child.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(10, 10), new Vector2(50, 50));
        });
        Assert.Equal(new Vector2(10, 10), child.RectTransform.CanvasRect.Min);

        // Without keeping the world pose, the child keeps its offset (10, 10) and applies it to
        // the new parent.
        child.Object.SetParent(right.Object, keepWorldPose: false);
        // The right parent's lower left corner is (1520, 680), so the child moves to (1530, 690),
        // with no frame run in between.
        Assert.Equal(new Vector2(1920 - 400 + 10, 1080 - 400 + 10), child.RectTransform.CanvasRect.Min);

        // A canvas of its own makes the rectangle the whole canvas.
        child.Object.AddComponent<Canvas>();
        Assert.Equal(new UiRect(0, 0, 1920, 1080), child.RectTransform.CanvasRect);
    }
}
