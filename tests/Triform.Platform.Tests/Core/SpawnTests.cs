/*
 * Checks what spawning from a template copies, shares or resets, and when the copy's hooks run.
 * The tests build a template through the engine, spawn it, then compare the copy with its source,
 * stepping the host where frame hooks matter. xUnit makes a new instance of the class for each
 * test, so no engine state passes from one to the next. The private components at the end supply
 * the awkward cases: a field kept out of cloning, a spawn from inside a creation hook, and a curve
 * held by reference.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;

namespace Triform.Platform.Tests.Core;

public class SpawnTests
{
    private readonly HeadlessHost host = new();

    private Engine E => host.Engine;

    [Fact]
    public void CloneCarriesCurrentValuesAndRemapsInsideReferences()
    {
        var outside = E.Create("outside");
        var template = E.CreateTemplate("shot");
        var head = template.AddChild("head");
        var body = template.AddComponent<Probe>();
        var headProbe = head.AddComponent<Probe>();
        body.Partner = headProbe;
        body.Link = outside;
        // The list mixes a reference inside the template with one outside it, so remapping has to
        // be decided item by item: head must become the copy's head, while outside stays the same
        // object.
        body.Links.Add(head);
        body.Links.Add(outside);
        body.Value = 1;
        template.SetActive(true);

        body.Value = 7; // changed just before spawning
        var copy = E.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var copyBody = copy.GetComponent<Probe>()!;
        var copyHead = copy.FindChild("head")!;

        Assert.Equal(7, copyBody.Value);
        Assert.Same(copyHead.GetComponent<Probe>(), copyBody.Partner);
        Assert.Same(outside, copyBody.Link);
        Assert.NotSame(body.Links, copyBody.Links);
        Assert.Equal(new[] { copyHead, outside }, copyBody.Links);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copy.ActiveInScene);
        Assert.False(template.ActiveInScene);
    }

    [Fact]
    public void TemplatesNeverRunAndTheirCopiesRunOnceComplete()
    {
        var journal = new List<string>();
        var template = E.CreateTemplate("t");
        template.AddComponent(new Probe { Journal = journal, Label = "a" });
        host.Step(3);
        Assert.Empty(journal);

        // The copy writes to its own copy of the journal list: lists are copied, not shared.
        var copyJournal = E.Spawn(template).GetComponent<Probe>()!.Journal!;
        Assert.NotSame(journal, copyJournal);
        Assert.Equal(new[] { "a.created", "a.enabled" }, copyJournal);
        host.Step(1);
        // Creation and enabling happen inside Spawn, but the start hook waits for the next step,
        // so it can only be third in the journal.
        Assert.Equal("a.started", copyJournal[2]);
        Assert.Empty(journal);
        Assert.Null(E.Objects.FindByName("missing"));
        Assert.NotNull(E.Objects.FindByName("t"));
    }

    [Fact]
    public void ClonedCurveIsItsOwn()
    {
        var template = E.CreateTemplate("c");
        var holder = template.AddComponent<CurveHolder>();
        holder.Shape = Curve.Linear(0, 0, 1, 2);
        var copy = E.Spawn(template).GetComponent<CurveHolder>()!;
        holder.Shape.Add(2f, 10f);
        // The curve runs from (0, 0) to (1, 2). A shared curve would now have three keys; the copy
        // keeps two and still gives 1 halfway.
        Assert.Equal(2, copy.Shape!.Length);
        Assert.Equal(1f, copy.Shape.Evaluate(0.5f), 4);
    }

    [Fact]
    public void InactiveTemplateRootGivesInactiveCopy()
    {
        var template = E.CreateTemplate("t");
        template.SetActive(false);
        var copy = E.Spawn(template);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.ActiveInScene);
    }

    [Fact]
    public void ACopyThatSpawnsWhileWakingWakesEverything()
    {
        var inner = E.CreateTemplate("inner");
        inner.AddComponent<Probe>();
        var outer = E.CreateTemplate("outer");
        outer.AddChild("child").AddComponent<Probe>();
        outer.AddComponent<SpawnOnCreate>().Template = inner;
        outer.AddChild("second").AddComponent<Probe>();

        var copy = E.Spawn(outer);
        host.Step(1);
        // Exactly one frame each: a nested spawn must neither cut short the outer copy's waking
        // nor enter a component twice.
        Assert.Equal(1, copy.FindChild("child")!.GetComponent<Probe>()!.Frames);
        Assert.Equal(1, copy.FindChild("second")!.GetComponent<Probe>()!.Frames);
        var spawned = copy.GetComponent<SpawnOnCreate>()!.Spawned!;
        Assert.True(spawned.ActiveInScene);
        Assert.Equal(1, spawned.GetComponent<Probe>()!.Frames);
    }

    [Fact]
    public void BookkeepingLeftOutOfTheCopyStartsFresh()
    {
        var template = E.CreateTemplate("t");
        var original = template.AddComponent<Bookkeeper>();
        original.Seen.Add("old");
        original.Enabled = false;
        var copy = E.Spawn(template).GetComponent<Bookkeeper>()!;
        Assert.Empty(copy.Seen);
        Assert.NotSame(original.Seen, copy.Seen);
        // Enabled still carries over, so only the marked field is left out of the copy.
        Assert.False(copy.Enabled);
    }

    private sealed class Bookkeeper : Component
    {
        [NotCloned] public readonly List<string> Seen = new();
    }

    private sealed class SpawnOnCreate : Component
    {
        public SceneObject? Template;
        public SceneObject? Spawned;

        /// <summary>
        /// Runs while the outer copy is still waking, which makes this spawn nested; Template must
        /// already hold its copied value by then.
        /// </summary>
        protected override void OnCreated() => Spawned = Spawn(Template!);
    }

    private sealed class CurveHolder : Component
    {
        public Curve? Shape;
    }
}
