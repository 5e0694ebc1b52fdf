namespace SkyHop.VisualTests;

/// <summary>
/// The software rasterizer's tuning draws the same pictures as the plain way of drawing: the interface kept between
/// frames and redrawn only where it changed, the world handed over mid-frame. The flight's HUD changes every frame,
/// so its picture after many frames of partial redraws is the check that nothing stale stays on the screen.
/// A flight that loses its window's focus opens the pause menu, so these run alone on the display.
/// </summary>
[Collection(AloneOnTheDisplay.Name)]
public class RendererTuningPictureTests
{
    [DisplayTheory]
    // A new player's menu: the welcome dialog over the dimmed menu over the turning showroom.
    [InlineData("MainMenu", 150, false)]
    [InlineData("garage", 150, false)]
    [InlineData("day", 600, true)]
    [InlineData("rain", 600, true)]
    public void Both_tunings_draw_the_same_picture(string scene, int frames, bool flown)
    {
        using var folder = new TempDataFolder("skyhop-tuning-");
        var software = Shot(folder, scene, frames, flown, "software");
        var gpu = Shot(folder, scene, frames, flown, "gpu");

        int differing = 0;
        for (int y = 0; y < software.Height; y++)
            for (int x = 0; x < software.Width; x++)
            {
                var (a, b) = (software[x, y], gpu[x, y]);
                // The kept picture holds premultiplied colour: a step or two of rounding where the interface is see-through.
                if (Math.Abs(a.R - b.R) > 4 || Math.Abs(a.G - b.G) > 4 || Math.Abs(a.B - b.B) > 4) differing++;
            }
        Assert.True(differing <= 20, $"{differing} pixels of {scene} differ between the tunings");
    }

    private static PngImage Shot(string folder, string scene, int frames, bool flown, string tuning)
    {
        string png = Path.Combine(folder, $"{scene}-{tuning}.png");
        string[] flight = flown ? ["--level", "10", "--autopilot"] : [];
        var r = GameRun.Run(null, ["--scene", scene, .. flight, "--frames", frames.ToString(), "--dt", "0.016667", "--width", "1280",
            "--height", "720", "--renderer-tuning", tuning, "--screenshot", png, "--data-dir", Path.Combine(folder, $"data-{scene}-{tuning}")]);
        if (r.ExitCode != 0 || !File.Exists(png))
            throw new InvalidOperationException($"The game exited with {r.ExitCode} without a screenshot.\n{r.Out}\n{r.Error}");
        return PngImage.Load(png);
    }
}
