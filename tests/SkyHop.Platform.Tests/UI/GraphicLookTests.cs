/*
 * Checks that GraphicLook.Of gives a different value whenever something visible about a graphic
 * changes, and an equal one when nothing does. The theory builds a button and a fill bar, takes
 * the looks of face, caption and bar, applies one change, runs a frame and takes them again. A
 * separate fact compares the same face with and without focus.
 */
using System.Numerics;
using SkyHop.Platform.UI;
using PaintColor = SkyHop.Platform.Rendering.Color;

namespace SkyHop.Platform.Tests.UI;

/// <summary>A kept interface redraws a graphic only when its look changed: every change that shows must change it.</summary>
public class GraphicLookTests
{
    /// <summary>
    /// Each value picks one mutation in the theory's switch; Nothing has no case there and serves
    /// as the control.
    /// </summary>
    public enum Change
    {
        Nothing, Colour, Moved, Resized, Shadow, Outline, Texture, Corner, FillAmount, Caption, FontSize, Bold, Alignment,
        Pressed, Disabled,
    }

    [Theory]
    [InlineData(Change.Nothing, false)]
    [InlineData(Change.Colour, true)]
    [InlineData(Change.Moved, true)]
    [InlineData(Change.Resized, true)]
    [InlineData(Change.Shadow, true)]
    [InlineData(Change.Outline, true)]
    [InlineData(Change.Texture, true)]
    [InlineData(Change.Corner, true)]
    [InlineData(Change.FillAmount, true)]
    [InlineData(Change.Caption, true)]
    [InlineData(Change.FontSize, true)]
    [InlineData(Change.Bold, true)]
    [InlineData(Change.Alignment, true)]
    // The button's state tints its face, and a pressed button's shadow moves in.
    [InlineData(Change.Pressed, true)]
    // A caption inside a disabled button fades with it.
    [InlineData(Change.Disabled, true)]
    public void A_change_that_shows_changes_the_look_of_the_graphic(Change change, bool changed)
    {
        Button? button = null;
        Image? bar = null;
        // The callback has to run before the constructor returns, since button and bar are used
        // right after it.
        using var ui = new UiScene((_, canvas) =>
        {
            button = UiBuilder.Button(canvas, "Play", "PLAY");
            bar = UiBuilder.FillBar(canvas, "Fuel");
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0.5f;
        });
        var face = button!.GetComponent<Image>()!;
        var caption = button.Object.Children[0].GetComponent<Text>()!;
        // Taken before the switch, because the graphics are changed in place and their earlier
        // state cannot be read back later.
        var before = Looks(ui, face, caption, bar!);

        switch (change)
        {
            case Change.Colour: face.Color = new PaintColor(0.9f, 0.1f, 0.1f); break;
            case Change.Moved: face.RectTransform.AnchoredPosition += new Vector2(3, 0); break;
            case Change.Resized: face.RectTransform.SizeDelta += new Vector2(0, 4); break;
            case Change.Shadow: face.ShadowOffset += new Vector2(0, -2); break;
            case Change.Outline: face.OutlineColor = PaintColor.White; break;
            case Change.Texture: face.Texture = UiTexture.FromPixels(1, 1, [255, 255, 255, 255]); break;
            case Change.Corner: face.CornerRadius += 2; break;
            case Change.FillAmount: bar!.FillAmount = 0.6f; break;
            case Change.Caption: caption.Content = "PLAY!"; break;
            case Change.FontSize: caption.FontSize += 1; break;
            // Toggles rather than sets the style, so the value differs whatever style the builder
            // gave the caption.
            case Change.Bold: caption.Style = caption.Style == FontStyle.Bold ? FontStyle.Regular : FontStyle.Bold; break;
            case Change.Alignment: caption.Alignment = TextAnchor.UpperLeft; break;
            // This only scripts the pointer over the face's centre; the look is read after the
            // frame below has run with it.
            case Change.Pressed: ui.Input.SetPointer(UiScene.CentreOf(face), true); break;
            case Change.Disabled: button.Interactable = false; break;
        }
        // Runs for Nothing too, so that case also shows that a frame by itself leaves the looks
        // equal.
        ui.Frame();
        var after = Looks(ui, face, caption, bar!);

        // One differing look among the three makes the sequences unequal, so a change to the
        // caption or bar counts as much as one to the face.
        Assert.Equal(changed, !before.SequenceEqual(after));
    }

    [Fact]
    public void The_focused_graphic_looks_different_for_its_ring()
    {
        Image? face = null;
        using var ui = new UiScene((_, canvas) => face = UiBuilder.Button(canvas, "Play", "PLAY").GetComponent<Image>());
        var canvas = ui.Engine.Ui.DrawList[0].Canvas;
        Assert.NotEqual(GraphicLook.Of(face!, canvas, focused: false), GraphicLook.Of(face!, canvas, focused: true));
    }

    /// <summary>
    /// Returns the looks in argument order, so two calls with the same graphics compare pairwise.
    /// Focus is fixed at false to keep the ring out of the comparison.
    /// </summary>
    private static GraphicLook[] Looks(UiScene ui, params Graphic[] graphics)
    {
        var canvas = ui.Engine.Ui.DrawList[0].Canvas;
        return Array.ConvertAll(graphics, g => GraphicLook.Of(g, canvas, focused: false));
    }
}
