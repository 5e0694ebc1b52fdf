/*
 * Checks that an exception in a component's handler or routine stays inside the engine. Each test
 * puts a failing component in a scene, advances time, and then reads the failure counters and the
 * log to see that the loop went on.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Core;

public class FailingHandlerTests
{
    private sealed class Faulty : Component
    {
        public int Frames;
        protected internal override void OnFrame()
        {
            Frames++;
            SceneObject? missing = null;
            _ = missing!.Name; // a scene reference that was never set
        }
    }

    [Fact]
    public void A_throwing_handler_is_logged_once_with_its_component_and_the_others_still_run()
    {
        var journal = new List<string>();
        Faulty faulty = null!;
        using var t = TestEngine.WithScene(e =>
        {
            faulty = e.CreateObject("broken").AddComponent<Faulty>();
            // Created after the broken object, so its frame handler is the one that an escaping
            // exception would cut off.
            e.CreateObject("after").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "after"; });
        });

        t.Advance(0.1f);

        Assert.True(faulty.Frames >= 5);
        // Equal counts show that the second object got its frame in each tick where the first one
        // threw. FailureCount goes up with every throw, while the log holds a single line for them
        // all.
        Assert.Equal(faulty.Frames, journal.Count(j => j == "after:Frame"));
        Assert.Equal(faulty.Frames, t.Engine.Handlers.FailureCount);
        var lines = t.Engine.Log.Recent.Where(l => l.Contains("Faulty on \"broken\"")).ToList();
        Assert.Single(lines);
        Assert.Contains("NullReferenceException", lines[0]);
    }

    private sealed class BadRoutine : Component
    {
        public bool ReachedAfter;
        protected internal override void OnStart() => StartRoutine(Body());

        /// <summary>
        /// The wait moves the throw out of OnStart, since a routine's first part runs inside
        /// StartRoutine. The failure therefore comes up when the engine resumes the routine.
        /// </summary>
        private IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(0.05f);
            throw new InvalidOperationException("boom");
        }

        protected internal override void OnFrame() => ReachedAfter = true;
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_logged_without_stopping_the_loop()
    {
        BadRoutine c = null!;
        using var t = TestEngine.WithScene(e => c = e.CreateObject("r").AddComponent<BadRoutine>());
        t.Advance(0.2f);

        Assert.True(c.ReachedAfter);
        Assert.Equal(0, t.Engine.Routines.Count);
        Assert.True(t.Engine.Log.Contains("BadRoutine on \"r\", routine"));
    }
}
