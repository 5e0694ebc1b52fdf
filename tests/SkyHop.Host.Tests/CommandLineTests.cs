namespace SkyHop.Host.Tests;

public class CommandLineTests
{
    [Fact]
    public void Carry_on_goes_with_the_demo_pilot()
    {
        var options = CommandLine.Parse(["--headless", "--autopilot", "--carry-on"], out string? error);
        Assert.Null(error);
        Assert.True(options!.CarryOn);

        Assert.Null(CommandLine.Parse(["--headless", "--carry-on"], out error));
        Assert.Equal("--carry-on goes with --autopilot.", error);
    }

    [Theory]
    [InlineData(new string[0], false, 1f / 60f)]
    [InlineData(new[] { "--dt", "0.02" }, true, 0.02f)]
    public void The_window_runs_at_a_fixed_frame_time_only_when_one_is_given(string[] args, bool fixedInWindow, float step)
    {
        var options = CommandLine.Parse(args, out string? error);
        Assert.Null(error);
        Assert.Equal(fixedInWindow, options!.FixedStepGiven);
        Assert.Equal(step, options.FixedStep);
    }

    [Theory]
    [InlineData("/tmp/save-\uFFFD")]
    [InlineData("\uFFFD")]
    public void A_folder_name_the_runtime_could_not_decode_is_refused_rather_than_replaced(string folder)
    {
        Assert.Null(DataFolder.Resolve(folder, out string? problem));
        Assert.Contains("not UTF-8", problem);
    }

    [Fact]
    public void A_very_long_path_is_shortened_in_the_message()
    {
        string shown = DataFolder.Shorten(new string('a', 10_000));
        Assert.InRange(shown.Length, 200, 300);
    }
}
