/*
 * Throws a deliberate exception on the calling thread or a pool thread, so both crash-reporting
 * routes can be tried; a null place does nothing.
 */
namespace SkyHop;

/// <summary>Raises the exception --crash-test asked for, once the first frame has run.</summary>
internal static class CrashTest
{
    public static void AfterFirstFrame(CrashTestPlace? where)
    {
        switch (where)
        {
            case CrashTestPlace.MainLoop:
                throw new InvalidOperationException("Crash test on the main loop (--crash-test main).");
            case CrashTestPlace.ThreadPool:
                // Nothing catches a throw here, so it reaches the UnhandledException handler from
                // CrashReport.Install and ends the process, while the caller returns normally.
                ThreadPool.UnsafeQueueUserWorkItem(
                    static _ => throw new InvalidOperationException("Crash test on a thread-pool thread (--crash-test pool)."), null);
                break;
        }
    }
}
