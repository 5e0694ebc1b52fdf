/*
 * Checks the order, timing, failure handling and shutdown of the ad network's delayed work queue.
 * xUnit builds a new instance of the class for each test, so the log, clock and thread are not
 * carried from one test to the next. A test posts work with a delay in seconds, advances the fake
 * clock until it is due, and calls WaitUntilIdle before it looks at the lists and flags the work
 * wrote.
 */
using Microsoft.Extensions.Time.Testing;
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.AdNetwork;

/// <summary>The network's thread on a clock the test steps: nothing here waits on real time but the hand-over.</summary>
public sealed class AdNetworkThreadTests : IDisposable
{
    /// <summary>
    /// Real time, not the fake clock's, and only an upper limit: a passing wait ends as soon as the
    /// thread is idle.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    private readonly Log _log = new(null, toConsole: false);
    private readonly FakeTimeProvider _clock = new();
    private readonly AdNetworkThread _thread;

    public AdNetworkThreadTests() => _thread = new AdNetworkThread(_log, _clock);

    public void Dispose()
    {
        // The thread goes first because it writes failures to the log. One test has already
        // disposed it by now, so a second Dispose must do no harm.
        _thread.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Work_runs_off_the_caller_thread_when_its_clock_says_in_due_order_with_ties_in_posting_order()
    {
        var order = new List<string>();
        int caller = Environment.CurrentManagedThreadId;
        int ranOn = caller;

        _thread.Post(0.15f, () => order.Add("late"));
        _thread.Post(0f, () => { order.Add("first"); ranOn = Environment.CurrentManagedThreadId; });
        _thread.Post(0f, () => order.Add("second"));
        // True although "late" is still queued: idle means nothing is due at the clock's present
        // time, not that the queue is empty.
        Assert.True(_thread.WaitUntilIdle(Bound));
        Assert.Equal(["first", "second"], order);

        // 0.1 s falls short of 0.15 s; the next step of 0.05 s lands on it.
        _clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(_thread.WaitUntilIdle(Bound));
        Assert.Equal(2, order.Count);

        _clock.Advance(TimeSpan.FromSeconds(0.05));
        Assert.True(_thread.WaitUntilIdle(Bound));
        Assert.Equal(["first", "second", "late"], order);
        Assert.NotEqual(caller, ranOn);
    }

    [Fact]
    public void Work_posted_earlier_than_what_the_thread_sleeps_for_runs_first()
    {
        var order = new List<string>();
        _thread.Post(10f, () => order.Add("ten"));
        // Lets the thread settle on the ten-second wait first. Without this, both pieces could be
        // queued before it looked, and the early wake-up would go untested.
        Assert.True(_thread.WaitUntilIdle(Bound));
        _thread.Post(1f, () => order.Add("one"));

        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(_thread.WaitUntilIdle(Bound));
        Assert.Equal(["one"], order);
        _clock.Advance(TimeSpan.FromSeconds(9));
        Assert.True(_thread.WaitUntilIdle(Bound));
        Assert.Equal(["one", "ten"], order);
    }

    [Fact]
    public void A_failing_piece_of_work_is_logged_and_the_thread_goes_on()
    {
        bool after = false;
        _thread.Post(0f, () => throw new InvalidOperationException("broken callback"));
        _thread.Post(0f, () => after = true);

        Assert.True(_thread.WaitUntilIdle(Bound));
        Assert.True(after);
        Assert.True(_log.Contains("broken callback"));
    }

    [Fact]
    public void Idle_waits_are_bounded_and_disposal_drops_what_is_still_queued()
    {
        using var hold = new ManualResetEventSlim();
        bool ran = false;
        // Occupies the thread so that the 50 ms wait below must run out. Its own bound frees the
        // thread even if the test fails before Set.
        _thread.Post(0f, () => hold.Wait(Bound));
        _thread.Post(600f, () => ran = true);

        Assert.False(_thread.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        hold.Set();
        Assert.True(_thread.WaitUntilIdle(Bound));
        _thread.Dispose();
        _clock.Advance(TimeSpan.FromSeconds(600));
        // Posting after disposal must neither throw nor run the work; both pieces set the same
        // flag.
        _thread.Post(0f, () => ran = true);

        Assert.False(ran);
    }
}
