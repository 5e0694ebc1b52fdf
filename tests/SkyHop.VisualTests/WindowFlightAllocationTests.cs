using System.Globalization;
using System.Text.RegularExpressions;

namespace SkyHop.VisualTests;

/// <summary>
/// The window's own work in a flight — meshes coming into view or changing detail, the HUD's boxes and labels shown for
/// the first time, the banner, the log lines written to the console and the file — adds no garbage to the main thread:
/// from the end of the ads' first requests through the first ring and the first coin (saved at once), nothing at all.
/// </summary>
[Collection(AloneOnTheDisplay.Name)]
public partial class WindowFlightAllocationTests
{
    // Coarse frames of game time, so the first ring (27 s in) and coin (37 s) come within a few seconds of real time.
    private const string FrameSeconds = "0.05";
    private const int Frames = 900;
    // Past the ads' first requests and answers, which the game makes in the first seconds of a scene started directly.
    private const int Warmup = 200;

    [GeneratedRegex(@"\((\d+) bytes in all")]
    private static partial Regex BytesInAll();

    [GeneratedRegex(@"""totalScore"":\s*\{\s*""int"":\s*(\d+)")]
    private static partial Regex SavedScore();

    [DisplayTheory]
    [InlineData("day")]
    [InlineData("rain")]
    public void A_flight_through_a_ring_and_a_coin_with_ads_on_allocates_nothing_on_the_main_thread(string scene)
    {
        using var folder = new TempDataFolder("skyhop-window-alloc-");
        string times = Path.Combine(folder, "frame-times.txt"), data = Path.Combine(folder, "data");
        var run = GameRun.Run(null, ["--scene", scene, "--level", "10", "--autopilot", "--dt", FrameSeconds, "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--warmup", Warmup.ToString(CultureInfo.InvariantCulture), "--frame-times", times, "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.Error);

        Assert.Contains("Check Point", run.Out);
        var score = SavedScore().Match(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.True(score.Success && int.Parse(score.Groups[1].Value, CultureInfo.InvariantCulture) > 0, "a coin was picked up and saved");
        string summary = File.ReadLines(times).First();
        var bytes = BytesInAll().Match(summary);
        Assert.True(bytes.Success, summary);
        Assert.True(long.Parse(bytes.Groups[1].Value, CultureInfo.InvariantCulture) == 0, summary);
    }
}
