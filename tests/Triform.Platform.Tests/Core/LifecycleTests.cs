/*
 * Pins down when the engine calls component hooks and when destroyed objects go. Most tests give a
 * Probe a journal, step the headless host and compare the entries with the expected order. On an
 * active object AddComponent runs created and enabled at once, unless a build is open; started and
 * the frame hooks need a step. Destroy waits for the end of the frame, while DestroyNow acts
 * immediately.
 */
using Triform.Platform.Core;
using Triform.Platform.Hosting;

namespace Triform.Platform.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    private Engine E => host.Engine;

    [Fact]
    public void HooksRunInFrameOrder()
    {
        var o = E.Create("a");
        o.AddComponent(new Probe { Journal = journal });
        host.Step(2); // 2/60 s: the second frame owes one physics step
        Assert.Equal(new[] { "created", "enabled", "started", "frame", "late", "physics", "frame", "late" }, journal);
        E.DestroyNow(o);
        Assert.Equal(new[] { "disabled", "destroyed" }, journal.Skip(8));
    }

    [Fact]
    public void BuilderFieldsAreInPlaceBeforeCreated()
    {
        // Holds the hooks back until EndBuild. Without it, AddComponent would run created and
        // enabled while Journal is still null, and both entries would be lost.
        E.Lifecycle.BeginBuild();
        var o = E.Create("built");
        var p = o.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = "p";
        E.Lifecycle.EndBuild();
        Assert.Equal(new[] { "p.created", "p.enabled" }, journal);
    }

    [Fact]
    public void ChildOfInactiveParentGetsNoHooksAndReenableStartsOnce()
    {
        E.Lifecycle.BeginBuild();
        var parent = E.Create("parent");
        var child = parent.AddChild("child");
        var p = child.AddComponent<Probe>();
        p.Journal = journal;
        parent.SetActive(false);
        E.Lifecycle.EndBuild();
        host.Step(3);
        Assert.Empty(journal);
        Assert.False(child.ActiveInScene);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        host.Step(1);
        parent.SetActive(false);
        host.Step(1);
        parent.SetActive(true);
        host.Step(1);
        // There are two active spells of one frame each: the first gives created, enabled, started
        // and a frame, the second only enabled and a frame, hence Frames is 2.
        Assert.Equal(1, journal.Count(j => j == "created"));
        Assert.Equal(2, journal.Count(j => j == "enabled"));
        Assert.Equal(1, journal.Count(j => j == "disabled"));
        Assert.Equal(1, journal.Count(j => j == "started"));
        Assert.Equal(2, p.Frames);
    }

    [Fact]
    public void ComponentAddedAtRunTimeStartsBeforeItsFirstFrame()
    {
        var o = E.Create("a");
        host.Step(1);
        o.AddComponent(new Probe { Journal = journal });
        Assert.Equal(new[] { "created", "enabled" }, journal);
        host.Step(1);
        int started = journal.IndexOf("started");
        // IndexOf gives -1 for a missing entry, so the first condition stops an absent started
        // from passing as the earlier one.
        Assert.True(started >= 0 && started < journal.IndexOf("frame"));
    }

    [Fact]
    public void DestructionTakesEffectAtEndOfFrame()
    {
        var o = E.Create("victim");
        var p = (Probe)o.AddComponent(new Probe { Journal = journal });
        var killer = E.Create("killer").AddComponent<Killer>();
        killer.Target = o;
        host.Step(1);
        // The victim still ran its late hook in the frame it was doomed in.
        Assert.Contains("late", journal);
        Assert.False(Component.Present(o));
        Assert.False(Component.Present(p));
        Assert.Equal("destroyed", journal[^1]);
        Assert.Null(E.Objects.FindByName("victim"));
        Assert.NotNull(o); // the reference stays
    }

    [Fact]
    public void DelayedDestructionWaitsGameTime()
    {
        var o = E.Create("later");
        E.Destroy(o, 0.5f);
        // 0.4 s falls short of the 0.5 s delay and 0.6 s in total is past it, so neither check
        // sits on the boundary.
        host.StepSeconds(0.4f);
        Assert.True(Component.Present(o));
        host.StepSeconds(0.2f);
        Assert.False(Component.Present(o));
    }

    private sealed class Killer : Component
    {
        public SceneObject? Target;

        protected override void OnFrame()
        {
            Destroy(Target);
            // The target is still present right after Destroy. A failed assertion here reaches the
            // test because the default host lets component exceptions out of Step.
            Assert.True(Present(Target));
        }
    }
}
