/*
 * Checks how many straight pieces ArcSegments.For picks for an arc: enough to stay close to the
 * curve, no more than needed, and within the caller's bounds.
 */
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class ArcSegmentsTests
{
    /// <summary>
    /// The gap between an arc and its chord is widest midway: radius × (1 − cos(half the piece's
    /// angle)). For radius 24 and 90 degrees, 6 pieces stray 0.205 px and 5 stray 0.296, so a
    /// quarter pixel takes 6.
    /// </summary>
    private static float Stray(float radius, float arcDegrees, int pieces) =>
        radius * (1f - MathF.Cos(arcDegrees * MathF.PI / 180f / pieces / 2f));

    [Theory]
    [InlineData(6f, 90f)]
    [InlineData(24f, 90f)]
    [InlineData(60f, 90f)]
    [InlineData(90f, 360f)]
    [InlineData(40f, 17f)]
    public void Uses_the_fewest_pieces_that_stay_within_a_quarter_pixel_of_the_arc(float radius, float arc)
    {
        // Bounds this wide keep clamping out of the result.
        int pieces = ArcSegments.For(radius, arc, 1, 1000);
        Assert.True(Stray(radius, arc, pieces) <= ArcSegments.MaxStrayPx + 1e-4f, $"{pieces} pieces stray {Stray(radius, arc, pieces):F3} px");
        if (pieces > 1) Assert.True(Stray(radius, arc, pieces - 1) > ArcSegments.MaxStrayPx, $"{pieces - 1} pieces would do");
    }

    [Fact]
    public void Larger_radii_never_get_fewer_pieces()
    {
        int previous = 0;
        for (float r = 1f; r < 400f; r += 0.5f)
        {
            int pieces = ArcSegments.For(r, 90f, 1, 1000);
            Assert.True(pieces >= previous, $"radius {r}: {pieces} after {previous}");
            previous = pieces;
        }
    }

    /// <summary>
    /// With bounds 4 and 12, radius 1000 would need about 36 pieces and is capped, while radius 2
    /// would need 2 and is raised.
    /// </summary>
    [Theory]
    [InlineData(1000f, 90f, 12)]
    [InlineData(2f, 90f, 4)]
    [InlineData(0f, 90f, 4)]
    [InlineData(float.NaN, 90f, 4)]
    [InlineData(30f, 0f, 4)]
    [InlineData(30f, float.NaN, 4)]
    public void Stays_within_the_bounds_given_and_falls_back_to_the_least_for_nothing_to_draw(float radius, float arc, int expected) =>
        Assert.Equal(expected, ArcSegments.For(radius, arc, 4, 12));
}
