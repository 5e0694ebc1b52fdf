using System.Numerics;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class FrustumTests
{
    private static readonly Frustum View =
        new(ViewProjection.Create(Vector3.Zero, Quaternion.Identity, 60f, 0.5f, 500f, 16f / 9f).ViewProj);

    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -50f, 1f, false)] // behind
    [InlineData(0f, 0f, -3f, 5f, true)] // behind, but big enough to reach into view
    [InlineData(0f, 0f, 600f, 10f, false)] // past the far plane
    [InlineData(0f, 0f, 505f, 10f, true)] // straddles the far plane
    [InlineData(-200f, 0f, 50f, 5f, false)] // far off to the left
    [InlineData(200f, 0f, 50f, 5f, false)] // far off to the right
    [InlineData(0f, 100f, 50f, 5f, false)] // above
    [InlineData(50f, 0f, 50f, 10f, true)] // just inside the right edge (half-width at 50 m is about 51 m)
    public void SpheresOutsideTheViewAreCulledAndTheRestKept(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Intersects(new BoundingSphere(new Vector3(x, y, z), radius)));

    [Fact]
    public void ScaledAndMovedSphereGrowsWithTheLargestScale()
    {
        var s = new BoundingSphere(new Vector3(1, 0, 0), 2f);
        var m = Matrix4x4.CreateScale(1, 3, 0.5f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var t = s.Transformed(m);
        Assert.Equal(new Vector3(11, 0, 0), t.Center);
        Assert.Equal(6f, t.Radius, 4);
    }
}
