/*
 * Checks how ViewProjection turns world points into pixels on a 1280 by 720 screen. The tests
 * build a camera through Camera, or call ViewProjection.Create directly for odd settings, then
 * send points through WorldToScreen or through the ViewProj matrix itself. Together they pin a
 * left-handed world that looks along +Z at zero yaw, pixel y growing downwards, depth from −1 to
 * 1, and the triangle winding that culling relies on.
 */
using System.Numerics;
using SkyHop.Platform.Math;
using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class ViewProjectionTests
{
    private const float W = 1280, H = 720;

    /// <summary>
    /// Angles are in degrees and a null position means the origin. Rotation.FromEuler takes pitch
    /// before yaw, the reverse of this helper's own parameter order.
    /// </summary>
    private static ViewProjection Camera(float yaw = 0, float pitch = 0, Vector3? at = null) =>
        ViewProjection.Create(at ?? Vector3.Zero, Rotation.FromEuler(pitch, yaw, 0), 60f, 0.3f, 1000f, W / H);

    // The game's world is left-handed; a naive right-handed projection would draw these mirrored.
    [Theory]
    [InlineData(0f, 5f, 0f, 20f, "right")]
    [InlineData(0f, -5f, 0f, 20f, "left")]
    [InlineData(0f, 0f, 5f, 20f, "top")]
    [InlineData(0f, 0f, -5f, 20f, "bottom")]
    [InlineData(90f, 20f, 0f, -5f, "right")] // looking along +X, own right is −Z
    [InlineData(90f, 20f, 0f, 5f, "left")]
    [InlineData(180f, -5f, 0f, -20f, "right")] // looking along −Z, own right is −X
    public void PointsLandOnTheSideOfTheScreenTheyAreOnFromTheCamera(float yaw, float x, float y, float z, string side)
    {
        var view = Camera(yaw);
        Assert.True(view.WorldToScreen(new Vector3(x, y, z), W, H, out var px));
        // The 10 pixel margin keeps a point near the centre from passing by rounding. A new row
        // must use one of these four words, because no other word leads to an assertion.
        switch (side)
        {
            case "right": Assert.True(px.X > W / 2 + 10, $"x = {px.X}"); break;
            case "left": Assert.True(px.X < W / 2 - 10, $"x = {px.X}"); break;
            case "top": Assert.True(px.Y < H / 2 - 10, $"y = {px.Y}"); break;
            case "bottom": Assert.True(px.Y > H / 2 + 10, $"y = {px.Y}"); break;
        }
    }

    [Fact]
    public void PointAheadIsAtTheCentreAndPointBehindIsRejected()
    {
        var view = Camera(at: new Vector3(3, 4, 5));
        Assert.True(view.WorldToScreen(new Vector3(3, 4, 50), W, H, out var centre));
        Assert.Equal(W / 2, centre.X, 0.01f);
        Assert.Equal(H / 2, centre.Y, 0.01f);
        Assert.False(view.WorldToScreen(new Vector3(3, 4, -50), W, H, out _));
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void DepthRunsFromMinusOneAtNearToOneAtFar(float distance, float expected)
    {
        // System.Numerics multiplies row vectors, so the point goes in untransformed and the
        // division by W is done by hand below to reach normalised depth.
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), Camera().ViewProj);
        Assert.Equal(expected, clip.Z / clip.W, 3);
    }

    [Fact]
    public void OutwardFacesComeOutClockwiseOnScreen()
    {
        // The backend culls counter-clockwise triangles; a face turned to the camera must survive that.
        var box = Meshes.Box(2, 2, 2);
        var view = Camera(at: new Vector3(0, 0, -10));
        int facing = 0;
        for (int t = 0; t < box.Indices.Length; t += 3)
        {
            var a = box.Vertices[box.Indices[t]];
            var b = box.Vertices[box.Indices[t + 1]];
            var c = box.Vertices[box.Indices[t + 2]];
            // The cross product is not normalised: its length is twice the triangle's area. The
            // threshold below therefore only has to tell the near face, with a clearly positive
            // dot product, from side faces at 0 and the far face below 0.
            var normal = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(normal, -Vector3.UnitZ) < 0.5f) continue; // only the face towards the camera
            facing++;
            view.WorldToScreen(a, W, H, out var pa);
            view.WorldToScreen(b, W, H, out var pb);
            view.WorldToScreen(c, W, H, out var pc);
            // Pixel y points down; flip it to read the winding as OpenGL's window coordinates do.
            float area = (pb.X - pa.X) * (-(pc.Y - pa.Y)) - (-(pb.Y - pa.Y)) * (pc.X - pa.X);
            Assert.True(area < 0f, "a camera-facing triangle came out counter-clockwise and would be culled");
        }
        // One box face is two triangles. Without this count the test would also pass if the filter
        // above skipped them all.
        Assert.Equal(2, facing);
    }

    [Theory]
    [InlineData(float.NaN, 0.3f, 1000f, 1.7f)]
    [InlineData(60f, 0f, 1000f, 1.7f)]
    [InlineData(60f, 5f, 1f, 1.7f)]
    [InlineData(60f, 0.3f, 1000f, 0f)]
    [InlineData(0f, 0.3f, float.PositiveInfinity, float.NaN)]
    public void StrangeCameraValuesStillGiveAUsableProjection(float fov, float near, float far, float aspect)
    {
        var view = ViewProjection.Create(Vector3.Zero, Quaternion.Identity, fov, near, far, aspect);
        var m = view.ViewProj;
        // These are the scale, depth and perspective terms, where a bad field of view, range or
        // aspect would show up as NaN or infinity.
        foreach (var v in new[] { m.M11, m.M22, m.M33, m.M43, m.M34 }) Assert.True(float.IsFinite(v));
        // Finite numbers alone could still describe a useless matrix, so a point straight ahead
        // must also land in the middle column.
        Assert.True(view.WorldToScreen(new Vector3(0, 0, 10), W, H, out var px));
        Assert.Equal(W / 2, px.X, 0.5f);
    }
}
