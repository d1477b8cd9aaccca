/*
 * Spawns, destroys and respawns clones of a template and checks when the engine hands the old
 * object back and in what state. Most tests start from Template(), which turns on ReuseClones and
 * fills a ReuseSubject with references. One life is a spawn, a Destroy and a host step; the step
 * is needed because destruction takes effect at the end of a frame. Assert.Same or NotSame then
 * tells a comeback from a new copy, and E.Clones counts both.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Core;

/// <summary>Destroyed clones of a reusing template come back from a later spawn, and nothing shows that they lived before.</summary>
public class CloneReuseTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the absolute counts read from E.Clones start
    /// from zero each time.
    /// </summary>
    private readonly HeadlessHost host = new();

    private Engine E => host.Engine;

    /// <summary>
    /// Links and Marks each hold one target inside the tree and one outside, so a copy must
    /// redirect some entries of a list and keep others. The returned subject is the template's own,
    /// which lets a test edit the template later.
    /// </summary>
    private (SceneObject Template, ReuseSubject Subject) Template()
    {
        var outside = E.Create("outside");
        var template = E.CreateTemplate("shot");
        template.ReuseClones = true;
        var head = template.AddChild("head");
        var tail = template.AddChild("tail");
        tail.SetActive(false);
        var s = template.AddComponent<ReuseSubject>();
        var partner = head.AddComponent<ReuseSubject>();
        head.AddComponent<SphereCollider>().Radius = 0.25f;
        template.AddComponent<Body>().UseGravity = false;
        s.Inside = head;
        s.Outside = outside;
        s.Partner = partner;
        s.Links.Add(tail);
        s.Links.Add(outside);
        s.Table = new[] { 1, 2, 3 };
        s.Marks = new SceneObject?[] { head, outside };
        s.Ramp = Curve.Linear(0f, 0f, 1f, 2f);
        s.Aim = new ReuseSubject.Slot { Target = tail, Hits = 2 };
        s.Slots.Add(new ReuseSubject.Slot { Target = head, Hits = 3 });
        s.Plan = new ReuseSubject.Record { Wave = 1, Gate = head };
        s.Plan.Scores.Add(10);
        s.Muzzle = head.Transform;
        return (template, s);
    }

    [Fact]
    public void AClonethatComesBackMatchesANewCopyFieldForField()
    {
        var (template, s) = Template();
        var first = E.Spawn(template, new Vector3(1, 0, 0), Quaternion.Identity);
        host.Step(3);
        var stranger = E.Create("stranger");
        var head = first.FindChild("head")!;
        first.FindChild("tail")!.SetActive(true);
        head.AddChild("stuck on");
        first.GetComponent<ReuseSubject>()!.Scribble(stranger);
        head.GetComponent<ReuseSubject>()!.Scribble(stranger);
        E.Destroy(first);
        host.Step();

        s.Number = 5; // the template moves on between the two lives
        var again = E.Spawn(template, new Vector3(2, 0, 0), Quaternion.Identity);
        // With the flag off the next spawn has to build, which gives a never-used copy at the same
        // position to compare the comeback with.
        template.ReuseClones = false;
        var fresh = E.Spawn(template, new Vector3(2, 0, 0), Quaternion.Identity);
        template.ReuseClones = true;

        Assert.Same(first, again);
        Assert.Equal(1, E.Clones.Revived);
        Assert.Empty(TreeCompare.Differences(fresh, again));
        E.Destroy(fresh);
        host.Step(2);
        Assert.Equal(5, again.GetComponent<ReuseSubject>()!.Number);
        // Journal is an ordinary cloned field, so entries of the first life must be gone: one
        // enabled from the respawn, one started from the steps after it.
        Assert.Equal(new[] { "enabled", "started" }, again.GetComponent<ReuseSubject>()!.Journal);
        Assert.True(Component.Present(again));
    }

    [Fact]
    public void AComebackAllocatesNothingEvenRightAfterACollection()
    {
        var (template, _) = Template();
        void Life()
        {
            E.Destroy(E.Spawn(template, Vector3.Zero, Quaternion.Identity));
            host.Step();
        }
        // The first life builds the clone and the next two revive it, so one-time costs are paid
        // before measuring. The five measured lives bring the revivals to 2 + 5 = 7.
        for (int i = 0; i < 3; i++) Life();
        long bytes = 0;
        for (int i = 0; i < 5; i++)
        {
            // A collection may drop what the runtime knows of a type; filling the lists again must not need it.
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Life();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.Equal(7, E.Clones.Revived);
    }

    [Fact]
    public void ADelayedDestroyFromAnEarlierLifeLeavesTheComebackAlone()
    {
        var (template, _) = Template();
        var first = E.Spawn(template);
        // Falls due after one second, but the immediate Destroy below comes first. By then the
        // same object is in its second life, which a request still tied to it would end during the
        // 1.5 seconds stepped later.
        E.Destroy(first, 1f);
        E.Destroy(first);
        host.Step();
        var again = E.Spawn(template);
        Assert.Same(first, again);

        host.StepSeconds(1.5f);

        Assert.True(Component.Present(again));
        Assert.True(again.ActiveInScene);
    }

    [Fact]
    public void ACloneTakenApartInItsLifeIsLetGoAndTheMovedPartLivesOn()
    {
        var (template, _) = Template();
        var first = E.Spawn(template);
        var head = first.FindChild("head")!;
        // This makes head a root of its own, so the destroyed tree lacks a part and cannot stand
        // in for a full clone.
        head.SetParent(null);
        E.Destroy(first);
        host.Step();

        var next = E.Spawn(template);

        Assert.NotSame(first, next);
        Assert.True(head.ActiveInScene);
        Assert.NotNull(next.FindChild("head"));
    }

    [Fact]
    public void ATemplateThatChangedShapeGetsANewCopy()
    {
        var (template, _) = Template();
        var first = E.Spawn(template);
        E.Destroy(first);
        host.Step();
        // The waiting clone has no such child, so reviving it would give a tree unlike its
        // template.
        template.AddChild("extra");

        var next = E.Spawn(template);

        Assert.NotSame(first, next);
        Assert.NotNull(next.FindChild("extra"));
    }

    [Fact]
    public void PreparedClonesNeverWakeUntilASpawnBringsThemOut()
    {
        var (template, _) = Template();
        E.PrepareClones(template, 3);
        host.Step(2);
        Assert.Equal(0, E.Physics.BodyCount);
        Assert.DoesNotContain(E.Objects.Roots, r => r.Name == "shot");

        var spawned = new List<SceneObject>();
        for (int i = 0; i < 4; i++) spawned.Add(E.Spawn(template));

        // Four spawns use up the three prepared clones and build one more, so Built is 3 + 1 = 4.
        // No step follows them, so each journal holds one enabled; a second would mean that
        // preparing had run the hook.
        Assert.Equal(3, E.Clones.Revived);
        Assert.Equal(4, E.Clones.Built);
        Assert.All(spawned, o => Assert.Equal(new[] { "enabled" }, o.GetComponent<ReuseSubject>()!.Journal));
    }

    public sealed class Hoarder : Component
    {
        /// <summary>
        /// A list left out of cloning is not refilled from the template, so a revived clone would
        /// still hold the old entries. ReuseSubject's NotCloned fields are an int, a bool and an
        /// object reference, and its clones do come back.
        /// </summary>
        [NotCloned] public List<int> Seen = new();
    }

    [Fact]
    public void AComponentThatKeepsReferencedBookkeepingIsNeverReused()
    {
        var template = E.CreateTemplate("hoard");
        template.ReuseClones = true;
        template.AddComponent<Hoarder>();
        var first = E.Spawn(template);
        first.GetComponent<Hoarder>()!.Seen.Add(1);
        E.Destroy(first);
        host.Step();

        var next = E.Spawn(template);

        Assert.NotSame(first, next);
        Assert.Empty(next.GetComponent<Hoarder>()!.Seen);
    }

    [Fact]
    public void WithoutTheFlagEveryDestroyedCloneStaysDestroyed()
    {
        var (template, _) = Template();
        template.ReuseClones = false;
        var first = E.Spawn(template);
        E.Destroy(first);
        host.Step();

        Assert.NotSame(first, E.Spawn(template));
        Assert.False(Component.Present(first));
    }

    [Fact]
    public void AComebackDoesNotHearTheTriggerExitOfItsEarlierLife()
    {
        var zone = E.Create("zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var (template, _) = Template();
        template.FindChild("head")!.AddComponent<TriggerCounter>();
        var first = E.Spawn(template, Vector3.Zero, Quaternion.Identity);
        host.Step(3);
        var counter = first.FindChild("head")!.GetComponent<TriggerCounter>()!;
        Assert.Equal(1, counter.Entered);
        // Destroyed while still inside the zone. The comeback appears 50 units away, where a
        // physics step that remembered the old overlap would report an exit to the same counter.
        E.Destroy(first);
        host.Step();
        var again = E.Spawn(template, new Vector3(50, 0, 0), Quaternion.Identity);

        host.Step(3);

        Assert.Same(first, again);
        Assert.Equal(0, again.FindChild("head")!.GetComponent<TriggerCounter>()!.Exited);
    }

    public sealed class TriggerCounter : Component
    {
        public int Entered;
        public int Exited;

        protected override void OnTriggerEnter(Collider other) => Entered++;

        protected override void OnTriggerExit(Collider other) => Exited++;
    }
}
