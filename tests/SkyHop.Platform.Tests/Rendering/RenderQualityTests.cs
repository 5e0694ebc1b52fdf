/*
 * Checks how RenderQuality limits its distance scales and picks a fog density from the scene's own
 * fog and the far plane. A shortened view gets at least enough fog to cover the far plane;
 * otherwise the scene's density passes through unchanged.
 */
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class RenderQualityTests
{
    [Theory]
    [InlineData(1f, 0.0018f, 0.0018f)]   // normal view: the scene's own fog, whatever it is
    [InlineData(1.5f, 0f, 0f)]           // a longer view adds no fog
    [InlineData(0.5f, 0.01f, 0.01f)]     // a scene already thicker than the floor keeps its fog
    public void A_normal_or_long_view_keeps_the_scenes_fog(float viewScale, float sceneFog, float drawn)
    {
        var q = new RenderQuality { ViewDistanceScale = viewScale };
        Assert.Equal(drawn, q.FogDensityFor(sceneFog, 4000f * viewScale), 6);
    }

    [Fact]
    public void A_short_view_is_faded_into_the_fog_by_the_far_plane_instead_of_cut_off()
    {
        var q = new RenderQuality { ViewDistanceScale = 0.5f };
        float far = 2000f;
        float density = q.FogDensityFor(0f, far);
        // Squared-exponential fog: the share of fog colour at distance d is 1 - exp(-(density *
        // d)^2), worked out here from the returned density to check it at the far plane.
        float share = 1f - MathF.Exp(-MathF.Pow(density * far, 2f));
        Assert.Equal(RenderQuality.FogAtFarPlane, share, 3);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, RenderQuality.LeastViewScale)]
    [InlineData(100f, RenderQuality.MostViewScale)]
    public void Scales_outside_their_range_are_kept_to_it(float set, float kept)
    {
        // One value goes through both setters, since the two scales share their limits and their
        // NaN fallback of 1.
        var q = new RenderQuality { ViewDistanceScale = set, DetailDistanceScale = set };
        Assert.Equal(kept, q.ViewDistanceScale);
        Assert.Equal(kept, q.DetailDistanceScale);
    }
}
