/*
 * Checks the ad network's worker thread through its queue: Post takes a delay in seconds and a
 * piece of work, and WaitUntilIdle blocks the test until the queue has drained or the bound runs
 * out. The callbacks write plain locals, so a test reads them only after that wait has returned.
 */
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Core;

namespace SkyHop.Platform.Tests.AdNetwork;

public class AdNetworkThreadTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    [Fact]
    public void Work_runs_off_the_caller_thread_in_due_order_with_ties_in_posting_order()
    {
        using var log = new Log(null, toConsole: false);
        using var thread = new AdNetworkThread(log);
        var order = new List<string>();
        int caller = Environment.CurrentManagedThreadId;
        int ranOn = caller;

        // Posted first but due last, so the expected list holds only if work is sorted by due time
        // and not by posting order.
        thread.Post(0.15f, () => order.Add("late"));
        thread.Post(0f, () => { order.Add("first"); ranOn = Environment.CurrentManagedThreadId; });
        thread.Post(0f, () => order.Add("second"));

        Assert.True(thread.WaitUntilIdle(Bound));
        Assert.Equal(["first", "second", "late"], order);
        Assert.NotEqual(caller, ranOn);
    }

    [Fact]
    public void A_failing_piece_of_work_is_logged_and_the_thread_goes_on()
    {
        using var log = new Log(null, toConsole: false);
        using var thread = new AdNetworkThread(log);
        bool after = false;
        thread.Post(0f, () => throw new InvalidOperationException("broken callback"));
        thread.Post(0f, () => after = true);

        Assert.True(thread.WaitUntilIdle(Bound));
        Assert.True(after);
        Assert.True(log.Contains("broken callback"));
    }

    [Fact]
    public void Idle_waits_are_bounded_and_disposal_drops_what_is_still_queued()
    {
        using var log = new Log(null, toConsole: false);
        var thread = new AdNetworkThread(log);
        bool ran = false;
        thread.Post(600f, () => ran = true);

        // The work is due in 600 s, so a 50 ms wait has to give up and return false.
        Assert.False(thread.WaitUntilIdle(TimeSpan.FromMilliseconds(50)));
        thread.Dispose();
        thread.Post(0f, () => ran = true);

        Assert.False(ran);
    }
}
