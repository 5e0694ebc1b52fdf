/*
 * Pins down what the command-line parser accepts, the defaults it fills in and the exact text of
 * its refusals. A successful parse returns options and a null error; a refusal returns null and a
 * message. Two tests go to DataFolder instead, for names that could not be decoded and for paths
 * too long to print.
 */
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
        // FixedStep is 1/60 even without --dt, so FixedStepGiven is what tells that default from a
        // step the player asked for.
        Assert.Equal(fixedInWindow, options!.FixedStepGiven);
        Assert.Equal(step, options.FixedStep);
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--fps", "uncapped" }, 0)]
    [InlineData(new[] { "--fps", "144" }, 144)]
    [InlineData(new[] { "--fps", "10" }, 10)]
    [InlineData(new[] { "--fps", "1000" }, 1000)]
    public void The_window_holds_the_frame_rate_given_or_else_the_saved_one(string[] args, int? cap)
    {
        var options = CommandLine.Parse(args, out string? error);
        Assert.Null(error);
        // Null means that no --fps was given and differs from 0, which is what "uncapped" becomes.
        // 10 and 1000 are the two ends of the accepted range.
        Assert.Equal(cap, options!.FrameRateCap);
    }

    /// <summary>
    /// 9 and 1001 lie just outside the range. 0 is refused as a number although "uncapped" parses
    /// to it. Null stands for the option with no value after it.
    /// </summary>
    [Theory]
    [InlineData("9")]
    [InlineData("1001")]
    [InlineData("0")]
    [InlineData("fast")]
    [InlineData(null)]
    public void A_frame_rate_that_makes_no_sense_is_refused_with_the_range(string? value)
    {
        string[] args = value is null ? ["--fps"] : ["--fps", value];
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Equal("--fps needs \"uncapped\" or a whole number of frames per second from 10 to 1000.", error);
    }

    [Theory]
    [InlineData(new string[0], 60)]
    [InlineData(new[] { "--warmup", "900" }, 900)]
    [InlineData(new[] { "--warmup", "0" }, 0)]
    public void Frame_times_are_measured_after_the_warm_up_given(string[] args, int warmup)
    {
        var options = CommandLine.Parse(args, out string? error);
        Assert.Null(error);
        // A warm-up of 0 is a real choice and must not turn into the default of 60.
        Assert.Equal(warmup, options!.Warmup);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("lots")]
    [InlineData(null)]
    public void A_warm_up_that_is_not_a_count_of_frames_is_refused(string? value)
    {
        string[] args = value is null ? ["--warmup"] : ["--warmup", value];
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Equal("--warmup needs a whole number of frames from 0 to 1000000.", error);
    }

    [Theory]
    [InlineData("/tmp/save-\uFFFD")]
    [InlineData("\uFFFD")]
    public void A_folder_name_the_runtime_could_not_decode_is_refused_rather_than_replaced(string folder)
    {
        // U+FFFD is the character .NET puts in place of bytes it cannot decode, so a name that
        // holds it no longer tells which folder was meant.
        Assert.Null(DataFolder.Resolve(folder, out string? problem));
        Assert.Contains("not UTF-8", problem);
    }

    [Fact]
    public void A_very_long_path_is_shortened_in_the_message()
    {
        string shown = DataFolder.Shorten(new string('a', 10_000));
        // 10,000 characters must come out as 200 to 300, both ends included: short enough to
        // print, long enough to recognise the path.
        Assert.InRange(shown.Length, 200, 300);
    }

    [Theory]
    [InlineData(new string[0], null, false, false)]
    [InlineData(new[] { "--fullscreen" }, true, false, false)]
    [InlineData(new[] { "--fullscreen", "--windowed" }, false, false, false)] // the last one given wins
    [InlineData(new[] { "--width", "1920" }, null, true, false)]
    [InlineData(new[] { "--dev", "--windowed" }, false, false, true)]
    public void The_window_options_override_the_saved_display_and_dev_shows_the_tools(string[] args, bool? fullscreen, bool sizeGiven, bool dev)
    {
        var options = CommandLine.Parse(args, out string? error);
        Assert.Null(error);
        // WindowMode has three states: true, false, and null when neither option is given, which
        // leaves the saved display in charge. A width alone sets SizeGiven and keeps WindowMode
        // null.
        Assert.Equal(fullscreen, options!.WindowMode);
        Assert.Equal(sizeGiven, options.SizeGiven);
        Assert.Equal(dev, options.DeveloperTools);
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--renderer-tuning", "software" }, "software")]
    [InlineData(new[] { "--renderer-tuning", "GPU" }, "gpu")]
    public void The_renderer_tuning_is_the_one_asked_for_or_else_left_to_the_GL(string[] args, string? tuning)
    {
        var options = CommandLine.Parse(args, out string? error);
        Assert.Null(error);
        // The name matches in either case and comes back in lower case, so GPU gives gpu. Without
        // the option RendererTuning itself is null, hence the null-conditional access.
        Assert.Equal(tuning, options!.RendererTuning?.Name);
    }

    [Theory]
    [InlineData("fast")]
    [InlineData(null)]
    public void A_renderer_tuning_of_another_name_is_refused(string? value)
    {
        string[] args = value is null ? ["--renderer-tuning"] : ["--renderer-tuning", value];
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.Equal("--renderer-tuning needs \"software\" or \"gpu\".", error);
    }
}
