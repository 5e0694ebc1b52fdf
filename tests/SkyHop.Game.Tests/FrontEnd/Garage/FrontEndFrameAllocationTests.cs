using SkyHop.Game.Scenes.Menu.Showroom;
using SkyHop.Game.Scenes.Startup;
using SkyHop.Game.Tests.FrontEnd.Startup;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd.Garage;

/// <summary>
/// The screens a player leaves standing — the garage with its orbiting camera, the start-up notice, the filling bar —
/// make no garbage per frame: a label formatted every frame or a routine started every frame shows up here.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class FrontEndFrameAllocationTests
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 120;
    private const int MeasuredWindows = 4;

    public static TheoryData<string> Screens => new() { "garage", "notice", "loading" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_standing_screen_allocates_nothing_per_frame(string screen)
    {
        using var t = screen switch
        {
            "garage" => LoadingScenes.Start(e =>
            {
                var showroom = ShowroomBuilder.Build(e);
                GarageBuilder.Build(e, UiBuilder.Canvas(e, "Menu").Object, showroom).Panel.SetActive(true);
            }),
            "notice" => LoadingScenes.Start(StartupScene.Build),
            _ => LoadingScenes.Start(StartupScene.Build, x => x.Engine.Prefs.SetInt("privacy", 1)),
        };
        // Slow frames, so the loading bar is still filling when the measuring ends.
        const float step = 1f / 600f;
        for (int i = 0; i < WarmupFrames; i++) Frame(t.Engine, step);

        // Garbage every frame shows in every window; a one-off of the runtime's warm-up in one at most.
        long fewest = long.MaxValue;
        for (int window = 0; window < MeasuredWindows && fewest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++) Frame(t.Engine, step);
            fewest = System.Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        Assert.Equal(SceneNames.Startup, t.Active());
    }

    // As the window host does: tick, then walk the draw list and lay out every label.
    private static void Frame(Engine engine, float step)
    {
        engine.Tick(step);
        engine.Ui.RefreshDrawList();
        var list = engine.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Graphic is Text text) text.GetLines(out _);
    }
}
