using System.Numerics;
using SkyHop.Platform.UI;
using PaintColor = SkyHop.Platform.Rendering.Color;

namespace SkyHop.Platform.Tests.UI;

public class ShadowCoverTests
{
    public enum Face { Plain, Textured, HorizontalFill, RadialFill }

    [Theory]
    [InlineData(Face.Plain, 1f, 0f, 10f, 24f, true)]
    [InlineData(Face.Plain, 0.96f, 0f, 10f, 24f, true)]
    [InlineData(Face.Plain, 0.96f, 6f, 6f, 9f, true)]
    // Glass lets the shadow's middle show through.
    [InlineData(Face.Plain, 0.58f, 0f, 10f, 24f, false)]
    // Moved further than the corner radius, the shadow's middle reaches past the rounded face.
    [InlineData(Face.Plain, 1f, 0f, 10f, 8f, false)]
    [InlineData(Face.Plain, 1f, 8f, 8f, 10f, false)]
    // A picture may be see-through, a part-filled bar leaves some of its box empty.
    [InlineData(Face.Textured, 1f, 0f, 10f, 24f, false)]
    [InlineData(Face.HorizontalFill, 1f, 0f, 10f, 24f, false)]
    [InlineData(Face.RadialFill, 1f, 0f, 10f, 24f, false)]
    public void Only_a_whole_nearly_opaque_face_that_covers_the_moved_shadow_hides_its_middle(Face face, float alpha, float dx, float dy, float radius, bool hidden)
    {
        Image? image = null;
        using var ui = new UiScene((_, canvas) =>
        {
            image = UiBuilder.Image(canvas, "Card", new PaintColor(0.2f, 0.3f, 0.5f, alpha), radius);
            if (face == Face.Textured) image.Texture = UiTexture.FromPixels(2, 2, new byte[16]);
            if (face == Face.HorizontalFill) image.FillMethod = FillMethod.Horizontal;
            if (face == Face.RadialFill) image.FillMethod = FillMethod.Radial;
        });
        Assert.Equal(hidden, ShadowCover.FaceHidesCentre(image!, radius, new Vector2(dx, dy)));
    }
}
