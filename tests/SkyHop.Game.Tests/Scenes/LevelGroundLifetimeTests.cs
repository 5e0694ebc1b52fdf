using System.Numerics;
using System.Runtime.CompilerServices;
using SkyHop.Game.Courses;
using SkyHop.Game.Courses.Day;
using SkyHop.Game.Scenes.Flying;

namespace SkyHop.Game.Tests.LevelContent;

/// <summary>A session that flies many levels keeps the grounds in use and the last one asked for, not every one it made.</summary>
public class LevelGroundLifetimeTests
{
    // Layouts of their own, moved away from every real level, so no other test can hold or ask for their grounds.
    private static LevelLayout Unique(float x) => DayLevels.All[0] with { Origin = new Vector3(x, 0f, 91_000f) };

    [Fact]
    public void A_ground_nothing_holds_goes_once_another_level_is_asked_for()
    {
        var first = Unique(91_000f);
        var gone = MakeAndDrop(first);
        var second = LevelGround.Of(Unique(92_000f));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, "the first level's ground is still kept");
        GC.KeepAlive(second);
        GC.KeepAlive(first);
    }

    [Fact]
    public void A_ground_still_held_is_found_again_after_other_levels_were_asked_for()
    {
        var layout = Unique(93_000f);
        var held = LevelGround.Of(layout);
        LevelGround.Of(Unique(94_000f));
        LevelGround.Of(Unique(95_000f));
        GC.Collect();

        Assert.Same(held, LevelGround.Of(layout));
        Assert.Same(held, LevelGround.Of(layout with { }));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeAndDrop(LevelLayout layout) => new(LevelGround.Of(layout).Heights);
}
