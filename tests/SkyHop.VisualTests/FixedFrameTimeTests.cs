namespace SkyHop.VisualTests;

/// <summary>At a fixed frame time the window is repeatable: the checks above judge a known moment, not a lucky one.</summary>
public class FixedFrameTimeTests(ShowcaseShots shots) : IClassFixture<ShowcaseShots>
{
    [DisplayFact]
    public void A_second_run_of_the_same_frames_draws_the_same_picture()
    {
        using var folder = new TempDataFolder("skyhop-visual-again-");
        var again = GameRun.Screenshot("showcase", ShowcaseShots.Frames, folder);
        var first = shots.Day;
        int differing = 0;
        for (int y = 0; y < first.Height; y++)
            for (int x = 0; x < first.Width; x++)
                if (first[x, y] != again[x, y]) differing++;
        Assert.Equal(0, differing);
    }
}
