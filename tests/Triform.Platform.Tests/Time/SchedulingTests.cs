/*
 * Tests delayed calls, iterator sequences and the clock that drives them, by stepping a headless
 * host and counting what happened. Probes write to one shared journal, and Ticks counts the "tick"
 * lines in it, while Calls, Frames and PhysicsSteps are read from the probe itself. The tests
 * cover how a call or sequence ends (cancel, stop, deactivation, destruction) and how time scale
 * and slow frames change the pace. xUnit builds a new instance for each test case, so host and
 * journal start fresh.
 */
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;
using Triform.Platform.Tests.Core;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Time;

public class SchedulingTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    private Probe NewProbe(string name = "p")
    {
        var o = host.Engine.Create(name);
        // The probe is built here and handed over as an instance so that its journal is set before
        // the engine can call into it.
        return (Probe)o.AddComponent(new Probe { Journal = journal });
    }

    [Fact]
    public void DelayedCallRunsWhileInactiveButNotAfterDestruction()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.5f);
        // Deactivation stops sequences but leaves delayed calls pending; only destroying the
        // object drops the call, as the second half shows.
        p.Object.SetActive(false);
        host.StepSeconds(0.6f);
        Assert.Equal(1, p.Calls);

        var q = NewProbe("q");
        q.Invoke(nameof(Probe.Ping), 0.5f);
        host.Engine.Destroy(q.Object);
        host.StepSeconds(1f);
        Assert.Equal(0, q.Calls);
    }

    [Fact]
    public void DelayedCallCanBeCancelledAndRepeats()
    {
        var p = NewProbe();
        p.Invoke(nameof(Probe.Ping), 0.2f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        p.CancelInvoke(nameof(Probe.Ping));
        host.StepSeconds(0.5f);
        Assert.Equal(0, p.Calls);

        p.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.25f);
        host.StepSeconds(0.1f + 0.25f * 3 + 0.05f);
        // Calls fall at 0.1, 0.35, 0.6 and 0.85 s; stepping ends at 0.9 s, before the fifth at 1.1
        // s.
        Assert.Equal(4, p.Calls);
    }

    [Fact]
    public void UnknownDelayedCallIsLoggedOnceAndIgnored()
    {
        var p = NewProbe();
        p.Invoke("NoSuchMethod", 0.1f);
        // The repeat is deliberate: two failing calls with the same name must leave a single log
        // line.
        p.Invoke("NoSuchMethod", 0.1f);
        host.StepSeconds(0.3f);
        Assert.Single(host.Engine.Log.Recent, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void SequenceStopsWhenObjectGoesInactiveAndByName()
    {
        var p = NewProbe();
        p.StartSequence(nameof(Probe.Ticker), 0.1f);
        Assert.Equal(1, Ticks()); // the first part runs at once
        host.StepSeconds(0.25f);
        // Ticks came at 0, 0.1 and 0.2 s.
        Assert.Equal(3, Ticks());
        p.Object.SetActive(false);
        p.Object.SetActive(true);
        host.StepSeconds(0.5f);
        Assert.Equal(3, Ticks());

        p.StartSequence(nameof(Probe.Ticker), 0.1f);
        p.StopSequence(nameof(Probe.Ticker));
        host.StepSeconds(0.5f);
        // The start by name adds its immediate tick, and the stop comes before a second one.
        Assert.Equal(4, Ticks());

        var handle = p.StartSequence(p.Ticker(0.1f));
        host.StepSeconds(0.15f);
        p.StopSequence(handle);
        Assert.False(handle.IsRunning);
        host.StepSeconds(0.5f);
        // The sequence started from an enumerator ticks at 0 and 0.1 s, which takes the count from
        // 4 to 6.
        Assert.Equal(6, Ticks());
    }

    [Theory]
    [InlineData("name")]
    [InlineData("handle")]
    [InlineData("local function")]
    [InlineData("handle", "handle", "name")]
    public void StoppingByNameStopsTheRoutineHoweverItWasStarted(params string[] starts)
    {
        var gun = host.Engine.Create("gun").AddComponent<Gunner>();
        // Clock is the control: it must survive the stop by name and be the one sequence left at
        // the end.
        gun.StartSequence(gun.Clock());
        foreach (var how in starts) gun.Start(how);
        host.StepSeconds(0.35f);
        // A 0.1 s volley fires at about 0, 0.1, 0.2 and 0.3 s, so asking for 3 per start leaves
        // one shot of slack. The local function fires each frame and passes easily.
        Assert.True(gun.Shots >= 3 * starts.Length, $"{gun.Shots} shots");

        // A single stop must end all the volleys of that name, three of them in the last case.
        gun.StopSequence(nameof(Gunner.firing));
        int shots = gun.Shots;
        int ticks = gun.Ticks;
        host.StepSeconds(1f);
        Assert.Equal(shots, gun.Shots);
        Assert.True(gun.Ticks > ticks, "another routine of the same component runs on");
        Assert.Equal(1, host.Engine.Scheduler.RunningSequences);
    }

    [Fact]
    public void SequenceYieldingNullInAFrameHookResumesNextFrame()
    {
        var o = host.Engine.Create("s");
        var s = o.AddComponent<FrameStarter>();
        host.Step(1);
        // The count would be 2 if a sequence begun in a frame hook were resumed again within the
        // same frame.
        Assert.Equal(1, s.Steps);
        host.Step(1);
        Assert.Equal(2, s.Steps);
    }

    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(0.000001f, 1, 0)]
    [InlineData(0.5f, 2, 25)]
    [InlineData(1f, 3, 50)]
    public void WaitsAndFixedStepsFollowTheTimeScale(float scale, int expectedTicks, int expectedSteps)
    {
        var p = NewProbe();
        host.Engine.Time.TimeScale = scale;
        p.StartSequence(p.Ticker(0.4f));
        int framesBefore = p.Frames;
        host.StepSeconds(1f);
        Assert.Equal(expectedTicks, Ticks()); // one at the start, then one per 0.4 s of game time
        Assert.Equal(expectedSteps, p.PhysicsSteps);
        Assert.Equal(60, p.Frames - framesBefore); // frame hooks run whatever the scale
    }

    [Fact]
    public void TinyTimeScaleSlowsRatherThanStops()
    {
        var p = NewProbe();
        host.Engine.Time.TimeScale = 0.000001f;
        // The wait is scaled down along with the clock: 0.000002 s of game time takes about 2 s of
        // real time here.
        p.StartSequence(p.Ticker(0.000002f));
        host.StepSeconds(2.5f);
        Assert.InRange(Ticks(), 2, 3); // 2.5 s real = 2.5e-6 s game: one more tick, maybe two
        Assert.InRange(host.Engine.Time.Now, 2.4e-6, 2.6e-6);
    }

    [Fact]
    public void CatchUpIsCappedAtFiveStepsAFrame()
    {
        var p = NewProbe();
        host.FrameTime = 1f; // one very slow frame owes 50 steps
        host.Step(1);
        host.Step(1);
        // The probe starts after the first frame's steps, so only the second frame's capped steps reach it.
        Assert.Equal(Clock.MaxStepsPerFrame, p.PhysicsSteps);
    }

    private int Ticks() => journal.Count(j => j == "tick");

    private sealed class FrameStarter : Component
    {
        public int Steps;
        private bool begun;

        protected override void OnFrame()
        {
            // The hook runs every frame, so without this flag each frame would start another
            // sequence and Steps would grow too fast.
            if (begun) return;
            begun = true;
            StartSequence(Run());
        }

        private System.Collections.IEnumerator Run()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }
}
