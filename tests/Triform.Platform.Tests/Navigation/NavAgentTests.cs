/*
 * Drives agents frame by frame in a headless engine and checks where they stand, how fast they
 * turn, what height they take and what they report. NavRig supplies the engine, the ground boxes
 * and the agents, and a new rig is made for each test. Expected places follow from 60 steps to the
 * second: Step(60) moves an agent of speed 1 by one metre. No test here adds colliders, so the
 * ways are straight and the ground surfaces affect height alone.
 */
using System.Numerics;
using Triform.Platform.Logging;
using Triform.Platform.Maths;

namespace Triform.Platform.Tests.Navigation;

public class NavAgentTests
{
    private readonly NavRig rig = new();

    [Fact]
    public void AnAgentWalksToItsStoppingDistanceAndStands()
    {
        var agent = rig.Agent(Vector3.Zero, speed: 2f);
        agent.StoppingDistance = 1f;
        agent.Destination = new Vector3(10f, 0f, 0f);
        Assert.False(agent.HasArrived);
        // The remaining distance is measured to the destination itself, with the stopping distance
        // not taken off. It therefore starts at 10 and ends at 1, not 0.
        Assert.Equal(10f, agent.RemainingDistance);

        int frames = rig.Host.StepUntil(() => agent.HasArrived, 10f, "arrival");
        // 4.5 s at 60 steps a second is 270 frames; the one extra allows for rounding in the
        // summed steps.
        Assert.InRange(frames, 270, 271); // 9 m at 2 m/s
        Assert.Equal(1f, agent.RemainingDistance, 3);
        NavRig.Near(new Vector3(9f, 0f, 0f), agent.Transform.Position);

        // A further second shows that the agent does not creep on toward the destination once it
        // counts as arrived.
        rig.Host.Step(60);
        NavRig.Near(new Vector3(9f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void AnAgentTurnsTowardItsWayAtItsAngularSpeed()
    {
        var agent = rig.Agent(Vector3.Zero, speed: 1f);
        agent.AngularSpeed = 90f;
        agent.Destination = new Vector3(0f, 0f, -20f); // behind it
        // Half a second at 90 degrees a second is 45 degrees, with one degree of slack either way.
        rig.Host.Step(30);
        float turned = Mathx.AngleBetween(Vector3.UnitZ, agent.Transform.Forward);
        Assert.InRange(turned, 44f, 46f);
        Assert.Equal(0f, agent.Transform.Position.X, 4); // it walks the straight line while it turns

        // Together with the first 30 steps this makes 2 s, just the time a half turn takes at this
        // speed.
        rig.Host.Step(90);
        NavRig.Near(-Vector3.UnitZ, agent.Transform.Forward);
        Assert.Equal(0f, agent.Transform.Up.X, 4); // upright: only the heading changed
        NavRig.Near(new Vector3(0f, 0f, -1f), agent.Velocity);
    }

    [Fact]
    public void AnAgentFollowsTheHeightOfTheHighestSurfaceUnderIt()
    {
        rig.Box(0f, 0f, new Vector3(100f, 1f, 100f), top: 0f);
        rig.Box(5f, 0f, new Vector3(2f, 2f, 4f), top: 2f); // a platform from x 4 to 6
        // The agent starts 0.3 above the floor and must be on it after a single step, so height is
        // set at once and not eased.
        var agent = rig.Agent(new Vector3(0f, 0.3f, 0f), speed: 6f);
        agent.Destination = new Vector3(10f, 0f, 0f);
        rig.Host.Step(1);
        Assert.Equal(0f, agent.Transform.Position.Y);

        // The agent covers 0.1 m a step, so waiting for 4.2 rather than 4 puts it clearly past the
        // platform's edge when the height is read.
        rig.Host.StepUntil(() => agent.Transform.Position.X > 4.2f, 5f, "onto the platform");
        Assert.Equal(2f, agent.Transform.Position.Y, 4);
        rig.Host.StepUntil(() => agent.HasArrived, 5f, "arrival");
        // Arriving at height 0 also proves that the agent came down again after leaving the
        // platform at x 6.
        NavRig.Near(new Vector3(10f, 0f, 0f), agent.Transform.Position);
    }

    [Fact]
    public void AnAgentKeepsItsHeightWhereThereIsNoGround()
    {
        rig.Box(0f, 0f, new Vector3(4f, 1f, 4f), top: 0f);
        // The ground ends at x 2, so the whole walk from 5 to 9 is off it. The agent keeps its 3 m
        // although the destination lies at height 0: the destination's height is not followed.
        var agent = rig.Agent(new Vector3(5f, 3f, 0f), speed: 4f);
        agent.Destination = new Vector3(9f, 0f, 0f);
        rig.Host.Step(120);
        NavRig.Near(new Vector3(9f, 3f, 0f), agent.Transform.Position);
    }

    [Fact]
    public void ASwitchedOffOrStoppedAgentStandsAndGoesOnLater()
    {
        var agent = rig.Agent(Vector3.Zero, speed: 1f);
        agent.Destination = new Vector3(0f, 0f, 10f);
        rig.Host.Step(60);
        // Disabling must clear the velocity as well as halt the walk, and it must keep the
        // destination, since nothing sets it again before the agent walks on below.
        agent.Enabled = false;
        rig.Host.Step(60);
        NavRig.Near(new Vector3(0f, 0f, 1f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Enabled = true;
        agent.IsStopped = true;
        rig.Host.Step(60);
        NavRig.Near(new Vector3(0f, 0f, 1f), agent.Transform.Position);
        Assert.False(agent.HasArrived);

        agent.IsStopped = false;
        rig.Host.Step(60);
        NavRig.Near(new Vector3(0f, 0f, 2f), agent.Transform.Position);

        // Zero is an accepted speed that holds the agent in place, unlike the negative one refused
        // in the next test.
        agent.Speed = 0f;
        rig.Host.Step(60);
        NavRig.Near(new Vector3(0f, 0f, 2f), agent.Transform.Position);
    }

    [Fact]
    public void BadValuesAreRefusedWithOneLineEach()
    {
        var agent = rig.Agent(Vector3.Zero, speed: 1f);
        agent.Destination = new Vector3(0f, 0f, 5f);
        // The bad values are set three times over so that the log counts below can tell one line
        // per kind of mistake from one line per call.
        for (int i = 0; i < 3; i++)
        {
            agent.Destination = new Vector3(float.NaN, 0f, 0f);
            agent.Speed = -1f;
            agent.StoppingDistance = float.NaN;
        }
        rig.Host.Step(60);
        // A refused value leaves the earlier one in force: the agent still heads for z 5 at speed
        // 1 and has covered 1 m after a second.
        Assert.Equal(new Vector3(0f, 0f, 5f), agent.Destination);
        Assert.Equal(1f, agent.Speed);
        Assert.Equal(0f, agent.StoppingDistance);
        NavRig.Near(new Vector3(0f, 0f, 1f), agent.Transform.Position);
        Assert.Equal(1, rig.E.Log.Recent.Count(l => l.Contains("destination", StringComparison.Ordinal)));
        Assert.Equal(1, rig.E.Log.Recent.Count(l => l.Contains("speed -1", StringComparison.Ordinal)));
        Assert.Equal(1, rig.E.Log.Recent.Count(l => l.Contains("stopping distance", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutADestinationAnAgentStandsAndKeepsToTheGround()
    {
        var surface = rig.Box(0f, 0f, new Vector3(10f, 1f, 10f), top: 1.5f);
        var agent = rig.Agent(new Vector3(2f, 0f, 3f));
        rig.Host.Step(10);
        NavRig.Near(new Vector3(2f, 1.5f, 3f), agent.Transform.Position);
        // With no destination the remaining distance reads 0 while HasArrived stays false, so a
        // distance of 0 alone must not be taken as arrival.
        Assert.False(agent.HasArrived);
        Assert.Equal(0f, agent.RemainingDistance);

        surface.Enabled = false; // ground switched off: the agent stays where it was put
        // Lifting the agent to 4 tells the cases apart: had the disabled surface still counted,
        // the agent would be pulled back down to 1.5.
        agent.Transform.Position = new Vector3(2f, 4f, 3f);
        rig.Host.Step(10);
        Assert.Equal(4f, agent.Transform.Position.Y);
    }
}
