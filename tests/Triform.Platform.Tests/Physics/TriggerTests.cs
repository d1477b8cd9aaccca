/*
 * Checks when trigger overlaps are reported as enter, stay and exit, to which side and in what
 * order. The tests build objects in a PhysicsScene, attach listeners, advance whole physics steps
 * and compare the shared journal with exact text in the form TouchLog writes. Within a pair, the
 * collider that joined the world first is expected to report first. The journal keeps growing
 * across steps, so tests that must tell steps apart clear it in between, mostly through
 * RecordSteps.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no objects, journal entries or join order
    /// carry over.
    /// </summary>
    private readonly PhysicsScene s = new();

    /// <summary>Steps one physics step at a time and gives what each step reported, entries joined by spaces.</summary>
    private List<string> RecordSteps(int steps)
    {
        var perStep = new List<string>();
        for (int i = 0; i < steps; i++)
        {
            // Clearing before the step also drops anything written between steps, so each entry
            // holds just what that step reported; a silent step gives an empty string.
            s.Journal.Clear();
            s.Steps(1);
            perStep.Add(string.Join(" ", s.Journal));
        }
        return perStep;
    }

    [Fact]
    public void EnterOnceThenStayEveryStepThenExitOnce()
    {
        var volume = s.Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        s.Listen(volume);
        var mover = s.Sphere("mover", new Vector3(-3, 0, 0), 0.25f);
        // The sphere's front starts at x = -2.75 and the box face is at -1, so 1.75 m at 0.2 m a
        // step is about nine steps. Its back passes x = 1 after 4.25 m, about step 22, well within
        // the 40 recorded.
        PhysicsScene.AddBody(mover, new Vector3(10, 0, 0)); // 0.2 m a step
        s.Listen(mover);

        var steps = RecordSteps(40);
        // IndexOf gives -1 when no step matches the whole text, and the range checks below then
        // fail. A match also proves that both sides reported in the same step, volume first.
        int enter = steps.IndexOf("volume:enter:mover mover:enter:volume");
        int exit = steps.IndexOf("volume:exit:mover mover:exit:volume");
        Assert.InRange(enter, 5, 12); // the sphere reaches the volume after about nine steps
        Assert.True(exit > enter + 5, $"exit at {exit}, enter at {enter}");
        for (int i = 0; i < steps.Count; i++)
        {
            // The enter and exit steps were matched above, so they are compared with themselves.
            // Steps between them must hold exactly one stay for each side, and steps outside must
            // be silent, which also rules out a second enter or exit.
            string expected = i > enter && i < exit ? "volume:stay:mover mover:stay:volume" : i == enter || i == exit ? steps[i] : "";
            Assert.True(expected == steps[i], $"step {i}: '{steps[i]}'");
        }
    }

    /// <summary>
    /// An object that is deactivated or destroyed hears nothing more, so just the other side gets
    /// the exit. Switching off a single component leaves both objects active, and both are told.
    /// </summary>
    [Theory]
    [InlineData("deactivate mover", "volume:exit:mover")]
    [InlineData("destroy mover", "volume:exit:mover")]
    [InlineData("switch off mover's collider", "volume:exit:mover mover:exit:volume")]
    [InlineData("deactivate volume", "mover:exit:volume")]
    [InlineData("switch off mover's body", "volume:exit:mover mover:exit:volume")]
    public void LeavingByVanishingReportsExitToTheSideStillThere(string action, string expected)
    {
        var volume = s.Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        s.Listen(volume);
        var mover = s.Sphere("mover", Vector3.Zero, 0.25f);
        var body = PhysicsScene.AddBody(mover);
        s.Listen(mover);
        s.Steps(3);
        // Proves the overlap was established before the action; otherwise there would be no exit
        // to wait for.
        Assert.Contains("volume:stay:mover", s.Journal);

        switch (action)
        {
            case "deactivate mover": mover.SetActive(false); break;
            case "destroy mover": s.E.Destroy(mover); break;
            case "switch off mover's collider": mover.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "deactivate volume": volume.SetActive(false); break;
            case "switch off mover's body": body.Enabled = false; break;
        }
        var steps = RecordSteps(3);
        // The exit must come from the first step after the action, not from the action itself,
        // since RecordSteps clears the journal before stepping. The two empty entries show that it
        // is not repeated.
        Assert.Equal(new[] { expected, "", "" }, steps);
    }

    [Fact]
    public void TwoSpawnedObjectsEnteringInTheSameStepAreBothReportedInJoinOrder()
    {
        var volume = s.Box("volume", Vector3.Zero, new Vector3(4, 2, 4), trigger: true);
        s.Listen(volume);
        var template = s.E.CreateTemplate("walker");
        template.AddComponent<CapsuleCollider>().Height = 1.5f;
        PhysicsScene.AddBody(template, kinematic: true);
        s.Steps(2);

        s.Journal.Clear();
        // The object named second is spawned first, so join order is the reverse of what the names
        // suggest, and sorting by name would fail the test.
        var second = s.E.Spawn(template, new Vector3(1, 0, 1), Quaternion.Identity);
        second.Name = "second";
        var first = s.E.Spawn(template, new Vector3(-1, 0, -1), Quaternion.Identity);
        first.Name = "first";
        s.Steps(3);
        Assert.Equal(new[] { "volume:enter:second", "volume:enter:first" }, s.Journal.Where(j => j.Contains("enter")));
        // Three steps give one enter and one stay for each walker, so one step passes without a
        // report: the spawned objects have not started yet in their first step.
        Assert.Equal(new[] { "volume:stay:second", "volume:stay:first" }, s.Journal.Where(j => j.StartsWith("volume:stay")));
    }

    /// <summary>Forty at once: found in grid order, reported in the order the colliders joined the world.</summary>
    [Fact]
    public void ManyEnteringInOneStepAreReportedInJoinOrder()
    {
        var names = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            // Scattered over many grid cells, so the order they are found in has nothing to do with join order.
            float x = (i * 7 % 40) - 20f, z = (i * 13 % 40) - 20f;
            // As 7 and 13 share no factor with 40, each x and each z from -20 to 19 is used once.
            // For example, post1 lands at (-13, -7) and post6 at (-18, 18). The sweep box reaches
            // 22 each way and covers them all.
            s.Listen(s.Sphere($"post{i}", new Vector3(x, 0, z), 0.3f));
            names.Add($"post{i}");
        }
        var sweep = s.Box("sweep", Vector3.Zero, new Vector3(44, 2, 44), trigger: true);
        PhysicsScene.AddBody(sweep, kinematic: true);
        // Kept inactive while the posts settle, so that all forty overlaps begin in the same step
        // once it is switched on.
        sweep.SetActive(false);
        s.Steps(2);

        sweep.SetActive(true);
        s.Steps(2); // its first step comes before its start, when it reports nothing yet
        Assert.Equal(names.Select(n => $"{n}:enter:sweep"), s.Journal);
    }

    [Fact]
    public void ABodyHigherUpHearsWhatItsChildCollidersTouch()
    {
        var volume = s.Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var rig = s.E.Create("rig");
        rig.Transform.Position = new Vector3(0, 0, -5);
        var body = PhysicsScene.AddBody(rig, new Vector3(0, 0, 10));
        s.Listen(rig);
        var foot = rig.AddChild("foot");
        var foots = foot.AddComponent<SphereCollider>();
        s.Listen(foot);
        s.Listen(volume);
        Assert.Same(body, foots.AttachedBody);

        s.Steps(45); // 0.2 m a step: in at about step 18, out at about step 33
        // The volume joined first and reports first, although its listener was added last. On the
        // other side the collider's own object hears the touch before the object that holds the
        // body.
        Assert.Equal(new[] { "volume:enter:foot", "foot:enter:volume", "rig:enter:volume" }, s.Journal.Where(j => j.Contains("enter")));
        Assert.Contains("rig:exit:volume", s.Journal);

        var hand = s.Sphere("hand", new Vector3(20, 0, 20), 0.2f).GetComponent<SphereCollider>()!;
        Assert.Null(hand.AttachedBody);
        // AttachedBody has to follow the hierarchy as it changes, not stay as it was when the
        // collider was added.
        hand.Object.SetParent(rig);
        Assert.Same(body, hand.AttachedBody);
    }

    [Fact]
    public void APairWithoutAnyBodyReportsNothing()
    {
        var volume = s.Box("volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        s.Listen(volume);
        var crate = s.Box("crate", new Vector3(5, 0, 0), Vector3.One);
        s.Listen(crate);
        var marker = s.Sphere("marker", new Vector3(0.5f, 0, 0), 0.5f, trigger: true);
        s.Listen(marker);
        s.Steps(3);
        // All three shapes now overlap, yet nothing may be reported, because no pair has a body on
        // either side.
        crate.Transform.Position = Vector3.Zero; // moved into the volume by hand, still without a body
        s.Steps(3);
        Assert.Empty(s.Journal);

        // Trigger against trigger counts as soon as one side has a body, kinematic or not.
        var body = PhysicsScene.AddBody(marker, kinematic: true);
        s.Steps(1);
        // The marker's body wakes both pairs the marker is in. Volume and crate still overlap
        // without a body between them, so that pair stays silent.
        Assert.Equal(new[] { "volume:enter:marker", "marker:enter:volume", "crate:enter:marker", "marker:enter:crate" }, s.Journal);
        s.Journal.Clear();
        // Nothing moves here: losing the body alone ends both pairs, and the next step reports
        // their exits.
        s.E.DestroyNow(body);
        s.Steps(1);
        Assert.Equal(new[] { "volume:exit:marker", "marker:exit:volume", "crate:exit:marker", "marker:exit:crate" }, s.Journal);
    }
}
