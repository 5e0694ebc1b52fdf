/*
 * Checks how Precompute.InBackground works with a Lazy value that is also read on another thread.
 * Events hold the factory at a known point, so the tests don't depend on how fast the pool starts.
 * The rules are that a value is made once, that a reader waits for a value in the making, and that
 * a failure surfaces at the reader.
 */
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.Core;

public class PrecomputeTests
{
    /// <summary>
    /// An upper limit that keeps a broken run from hanging; a good run goes on as soon as the event
    /// is set.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_reader_that_comes_while_the_value_is_being_made_waits_for_it_and_it_is_made_once()
    {
        int made = 0;
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var value = new Lazy<object>(() =>
        {
            Interlocked.Increment(ref made);
            started.Set();
            release.Wait(Patience);
            return new object();
        });

        Precompute.InBackground(value);
        Assert.True(started.Wait(Patience), "the pool never started making the value");
        object? read = null;
        var reader = new Thread(() => read = value.Value);
        reader.Start();
        // The factory is still held by release, so a reader that finished within 50 ms would have
        // got its value some other way.
        Assert.False(reader.Join(TimeSpan.FromMilliseconds(50)), "the reader did not wait for the value being made");
        release.Set();

        Assert.True(reader.Join(Patience));
        Assert.Same(value.Value, read);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_failure_in_the_background_reaches_the_first_reader_and_does_not_end_the_process()
    {
        using var tried = new ManualResetEventSlim();
        var value = new Lazy<string>(() =>
        {
            tried.Set();
            throw new InvalidOperationException("no samples");
        });

        Precompute.InBackground(value);
        Assert.True(tried.Wait(Patience));

        // The event is set just before the throw, so this read may come while the factory is still
        // running. Lazy then makes it wait, and rethrows the stored exception in either case.
        var failure = Assert.Throws<InvalidOperationException>(() => value.Value);
        Assert.Equal("no samples", failure.Message);
    }
}
