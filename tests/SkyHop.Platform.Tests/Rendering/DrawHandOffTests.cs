using SkyHop.Platform.Core;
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
}
