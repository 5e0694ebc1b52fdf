/*
 * Checks when finished draw work is handed over to the graphics library. One pair of tests drives
 * HandOff with a counting callback and looks at the calls made and the lines logged. The others
 * test the two static decisions, EarlyAfter and BeforeTranslucent, which need only triangle
 * counts, so ItemsOf builds draws whose meshes have the wanted number of triangles.
 */
using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Rendering.Backend;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class DrawHandOffTests
{
    public static TheoryData<Exception> MissingLibrary => new() { new DllNotFoundException("libGL.so.1"), new EntryPointNotFoundException("glFlush") };

    [Theory]
    [MemberData(nameof(MissingLibrary))]
    public void AGlLibraryThatCannotBeCalledIsReportedOnceAndLeftAlone(Exception missing)
    {
        using var log = new Log(null, toConsole: false);
        int calls = 0;
        var handOff = new DrawHandOff(log, () => { calls++; throw missing; });

        // The callback throws on its first call. HandOff must swallow that and remember it, or the
        // loop would end early or the count would reach 5.
        for (int frame = 0; frame < 5; frame++) handOff.HandOff();

        Assert.Equal(1, calls);
        Assert.Single(log.Recent, line => line.Contains(missing.GetType().Name, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryFrameIsHandedOverWhileTheLibraryAnswers()
    {
        using var log = new Log(null, toConsole: false);
        int calls = 0;
        var handOff = new DrawHandOff(log, () => calls++);

        for (int frame = 0; frame < 3; frame++) handOff.HandOff();

        Assert.Equal(3, calls);
        Assert.Empty(log.Recent);
    }

    // Triangles of each opaque draw, near to far, and the draw after which the world is first handed over.
    [Theory]
    [InlineData(new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 100 }, 5)]
    [InlineData(new[] { 2000, 50, 50, 50 }, 0)]
    [InlineData(new[] { 10, 10, 10, 2000 }, -1)]
    [InlineData(new[] { 0, 0, 0 }, -1)]
    [InlineData(new[] { 500 }, -1)]
    [InlineData(new int[0], -1)]
    public void TheWorldIsFirstHandedOverOnceMostOfItsTrianglesAreIn(int[] triangles, int expected)
    {
        var items = ItemsOf(triangles);

        // The result is a draw's index, or -1 for no early hand-over. With ten draws of 100, 500
        // of 1000 is not enough and 600 is, hence index 5. When only the last draw passes the
        // mark, nothing is left to gain and the answer is -1.
        Assert.Equal(expected, DrawHandOff.EarlyAfter(items, DrawHandOff.Triangles(items)));
    }

    // Triangles of the opaque and of the translucent draws, and whether the translucent part gets a hand-off before it.
    [Theory]
    [InlineData(new[] { 20000, 5000 }, new[] { 4000, 2800, 1100 }, true)]
    [InlineData(new[] { 900 }, new[] { 100 }, true)]
    [InlineData(new[] { 20000 }, new[] { 320, 240 }, false)]
    [InlineData(new[] { 20000 }, new int[0], false)]
    [InlineData(new int[0], new int[0], false)]
    public void OnlyAHeavyTranslucentPartIsHandedOverBeforeItIsDrawn(int[] opaque, int[] translucent, bool expected) =>
        Assert.Equal(expected, DrawHandOff.BeforeTranslucent(DrawHandOff.Triangles(ItemsOf(opaque)), DrawHandOff.Triangles(ItemsOf(translucent))));

    private static DrawItem[] ItemsOf(int[] triangles) =>
        triangles.Select(n => new DrawItem { Mesh = MeshOf(n), Material = new Material("m", Color.White), World = Matrix4x4.Identity }).ToArray();

    /// <summary>
    /// The indices repeat the same three vertices, so a mesh of 20000 triangles still has only
    /// three, well within the vertex limit. Zero triangles give an empty index array.
    /// </summary>
    private static Mesh MeshOf(int triangles)
    {
        var indices = new int[triangles * 3];
        for (int i = 0; i < indices.Length; i++) indices[i] = i % 3;
        return new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], indices);
    }
}
