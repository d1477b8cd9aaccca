/*
 * Tests routines written as numbered steps rather than as iterators, with a headless host
 * advancing the time. Sentry holds one Volley; the scheduler calls its Run with a step number, and
 * the wait it returns decides when the next step is due. The tests start, restart and stop that
 * one object, then read Shots and Offs to see which steps ran. Stepped times such as 0.35 s end
 * between 0.1 s beats, so frame rounding does not change a count.
 */
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Time;

public class RoutineTests
{
    private readonly HeadlessHost host = new();

    /// <summary>A sentry's volley written as steps: flash on, wait, flash off, wait, round again while it fires.</summary>
    private sealed class Sentry : Component
    {
        public bool Firing = true;
        public int Shots;
        public int Offs;
        public bool RestartOnShot;
        public readonly Volley Steps;

        /// <summary>
        /// The one Volley is reused for the sentry's whole life, which lets a later start return
        /// the same handle and allocate nothing.
        /// </summary>
        public Sentry() => Steps = new Volley(this);

        public sealed class Volley(Sentry sentry) : Routine("volley")
        {
            private readonly WaitSeconds beat = new(0.1f);

            protected override object? Run(int step)
            {
                // Even steps fire and odd steps end the flash: step 0 runs at 0 s, step 1 at 0.1
                // s, step 2 at 0.2 s. Firing is read on even steps only, so clearing it still lets
                // a pending flash-off run.
                if (step % 2 == 1)
                {
                    sentry.Offs++;
                    return beat;
                }
                if (!sentry.Firing) return End;
                sentry.Shots++;
                // The exact match on 2 limits this to one restart: the new run's step 0 raises
                // Shots to 3 and passes this line by.
                if (sentry.RestartOnShot && sentry.Shots == 2) sentry.StartSequence(this);
                return beat;
            }
        }
    }

    private Sentry NewSentry() => host.Engine.Create("sentry").AddComponent<Sentry>();

    [Fact]
    public void RunsItsStepsEndsAndRunsAgainUnderTheSameHandle()
    {
        var s = NewSentry();
        var first = s.StartSequence(s.Steps);
        Assert.Equal(1, s.Shots); // the first step runs at once
        host.StepSeconds(0.35f);
        // Shots came at 0 and 0.2 s, flash-offs at 0.1 and 0.3 s.
        Assert.Equal((2, 2), (s.Shots, s.Offs));

        s.Firing = false;
        // Step 4, due at 0.4 s, finds Firing false and returns End.
        host.StepSeconds(0.25f);
        Assert.False(first.IsRunning);
        Assert.Equal(0, host.Engine.Scheduler.RunningSequences);
        int offs = s.Offs;

        s.Firing = true;
        var again = s.StartSequence(s.Steps);
        Assert.Same(first, again);
        Assert.True(again.IsRunning);
        Assert.Equal(3, s.Shots); // from step 0, not where the last run ended
        host.StepSeconds(0.15f);
        Assert.Equal(offs + 1, s.Offs);
        Assert.Equal(1, host.Engine.Scheduler.RunningSequences);
    }

    [Fact]
    public void StartingItWhileItRunsStartsItOverOnce()
    {
        var s = NewSentry();
        s.StartSequence(s.Steps);
        host.StepSeconds(0.15f); // on at 0, off at 0.1
        s.StartSequence(s.Steps);
        Assert.Equal(2, s.Shots);
        Assert.Equal(1, host.Engine.Scheduler.RunningSequences);
        host.StepSeconds(0.08f); // the first run would have fired again by now
        // The restart at 0.15 s moved the next flash-off to 0.25 s, so at 0.23 s neither count has
        // changed.
        Assert.Equal((2, 1), (s.Shots, s.Offs));

        var inside = NewSentry();
        inside.RestartOnShot = true;
        inside.StartSequence(inside.Steps);
        host.StepSeconds(0.25f);
        // Its second shot starts it over: that start's own shot follows at once, then the rhythm goes on.
        Assert.Equal(3, inside.Shots);
        // One is the first sentry's routine, still running, and the other is this one's.
        Assert.Equal(2, host.Engine.Scheduler.RunningSequences);
    }

    [Fact]
    public void StopsByNameByHandleAndWithItsObject()
    {
        var s = NewSentry();
        var handle = s.StartSequence(s.Steps);
        s.StopSequence("volley");
        host.StepSeconds(0.3f);
        Assert.Equal((1, 0), (s.Shots, s.Offs));

        s.StartSequence(s.Steps);
        s.StopSequence(handle);
        Assert.False(handle.IsRunning);

        s.StartSequence(s.Steps);
        s.Object.SetActive(false);
        // Reactivating the object does not resume the routine, so the counts stay at three starts
        // and no flash-off.
        s.Object.SetActive(true);
        host.StepSeconds(0.3f);
        Assert.Equal((3, 0), (s.Shots, s.Offs));

        s.Object.SetActive(false);
        Assert.False(s.StartSequence(s.Steps).IsRunning); // an inactive object starts nothing
        Assert.Equal(3, s.Shots);
    }

    [Fact]
    public void RunningItAgainAndDelayedCallsAllocateNothing()
    {
        var s = NewSentry();
        // Inside this namespace, Core means the tests' own Core namespace, not
        // Triform.Platform.Core.
        var p = host.Engine.Create("p").AddComponent<Core.Probe>();
        void Round()
        {
            s.Firing = true;
            s.StartSequence(s.Steps);
            p.Invoke(nameof(Core.Probe.Ping), 0.05f);
            host.StepSeconds(0.25f);
            s.Firing = false;
            host.StepSeconds(0.25f);
        }
        // Two warm-up rounds take the first-use allocations before the measurement starts.
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Equal(22, p.Calls);
        // A round fires at 0 and 0.2 s and ends at the 0.4 s step; 2 warm-up and 20 measured
        // rounds make 22.
        Assert.Equal(22 * 2, s.Shots);
    }
}
