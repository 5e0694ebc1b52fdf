namespace SkyHop.Host.Tests;

public class SteadySpeedMeterTests
{
    private const double Step = 1.0 / 60.0;

    // Frames of 1/60 s; the frames listed in slowFrames cost 100 ms of wall time (a scene build), the others 1 ms.
    // The processor clock runs 0.5 ms a frame whatever the wall clock does, as if other processes took the core.
    private static SteadySpeedMeter Run(int frames, int[] loadsAtFrame, int[] slowFrames)
    {
        int frame = 0;
        var meter = new SteadySpeedMeter(() => frame * 0.0005);
        double wall = 0;
        int loads = 0;
        for (int f = 0; f < frames; f++)
        {
            if (Array.IndexOf(loadsAtFrame, f) >= 0) loads++;
            wall += Array.IndexOf(slowFrames, f) >= 0 ? 0.1 : 0.001;
            frame = f + 1;
            meter.AfterFrame(loads, frame * Step, wall);
        }
        meter.Finish();
        return meter;
    }

    [Theory]
    // A fresh save loads its flying scene twice: the window starts a second after the second load.
    [InlineData(300, new[] { 0, 1 }, new[] { 0, 1 }, 300 - 62)]
    // A load once the window has started (the next level) stays inside it.
    [InlineData(300, new[] { 0, 120 }, new[] { 0, 120 }, 300 - 61)]
    public void Counts_the_frames_after_the_last_load_and_its_first_second(int frames, int[] loads, int[] slow, int steadyFrames)
    {
        var meter = Run(frames, loads, slow);
        Assert.Equal(steadyFrames, meter.Frames);
        bool slowFrameInside = slow.Any(f => f >= frames - steadyFrames);
        if (slowFrameInside) Assert.True(meter.TimesRealTime < 16.0);
        else
        {
            Assert.Equal(Step / 0.001, meter.TimesRealTime!.Value, 6);
            Assert.Equal(1000.0, meter.MicrosecondsPerFrame!.Value, 6);
        }
    }

    [Fact]
    public void The_median_block_ignores_a_few_slow_blocks()
    {
        // Seven blocks after settling; two of them hold a frame that waited 100 ms for the core.
        int settle = 60, frames = settle + 1 + 7 * SteadySpeedMeter.BlockFrames;
        var meter = Run(frames, [0], [0, settle + 150, settle + 420]);
        Assert.Equal(1000.0, meter.MedianBlockMicrosecondsPerFrame!.Value, 6);
        Assert.True(meter.MicrosecondsPerFrame > 1200.0);
        Assert.Contains("1000.0 us in the median 100-frame block", meter.Describe());
        Assert.Equal(500.0, meter.ProcessorMicrosecondsPerFrame!.Value, 6);
        Assert.Contains("500.0 us of the loop thread's processor time", meter.Describe());
    }

    [Fact]
    public void A_soak_of_any_length_is_measured_in_fixed_memory_and_keeps_its_median()
    {
        // Twenty million frames of 1 ms, six of them 30 s long (the machine slept under the run).
        const long frames = 20_000_000;
        var meter = new SteadySpeedMeter(() => null);
        double wall = 0;
        meter.AfterFrame(1, 0, 0);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (long f = 1; f <= frames; f++)
        {
            wall += f % 3_333_333 == 0 ? 30.0 : 0.001;
            meter.AfterFrame(1, f * Step, wall);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Assert.True(allocated < 4096, $"{allocated} bytes allocated over the run");
        Assert.Equal(frames - 60, meter.Frames);
        Assert.Equal(1000.0, meter.MedianBlockMicrosecondsPerFrame!.Value, 3);
        Assert.Contains($"1000.0 us in the median {meter.FramesPerBlock}-frame block", meter.Describe());
    }

    [Fact]
    public void A_run_that_ends_while_settling_has_no_steady_figure()
    {
        var meter = Run(60, [0], [0]);
        Assert.Null(meter.TimesRealTime);
        Assert.Null(meter.MedianBlockMicrosecondsPerFrame);
        Assert.StartsWith("no steady speed", meter.Describe());
    }

    [Fact]
    public void Without_a_thread_clock_the_summary_leaves_the_processor_time_out()
    {
        var meter = new SteadySpeedMeter(() => null);
        for (int f = 0; f < 200; f++) meter.AfterFrame(1, (f + 1) * Step, (f + 1) * 0.001);
        meter.Finish();
        Assert.Null(meter.ProcessorMicrosecondsPerFrame);
        Assert.NotNull(meter.TimesRealTime);
        Assert.DoesNotContain("processor", meter.Describe());
    }
}
