/*
 * Walks agents round solid boxes and counts the work this costs. Buildings are colliders laid out
 * through NavRig on a shared kind of floor; an agent's destination leads to a path query, and the
 * query reads a grid laid from the colliders. Two counters on the ground keep these costs apart:
 * QueryCount for plans and BuildCount for layings of the grid. Many checks sit inside the
 * StepUntil condition, so they run during the walk and not just at its end. Other tests call
 * FindPath directly and look at the corners, the last of which is the goal when the path is
 * complete.
 */
using System.Numerics;
using Triform.Platform.Navigation;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Navigation;

/// <summary>Agents find their way round the scene's fixed colliders, and plan no more often than they must.</summary>
public class PathFindingTests
{
    private readonly NavRig rig = new();

    /// <summary>
    /// The floor is laid before any test body runs. Its slab has a collider too, with its top at
    /// height 0, so these tests also rely on the ground underfoot not counting as an obstacle.
    /// </summary>
    public PathFindingTests() => rig.Floor();

    [Fact]
    public void AnAgentWalksRoundABuildingToAPointBehindIt()
    {
        rig.Building(0f, 0f, 6f, 6f);
        var agent = rig.Agent(new Vector3(0f, 0f, -10f), speed: 4f);
        agent.Destination = new Vector3(0f, 0f, 10f);
        float widest = 0f;

        // The condition doubles as a probe: it checks the agent's place and records its widest
        // swing while the walk goes on. The limit of 8 s allows 32 m at this speed, against 20 m
        // in a straight line through the building.
        rig.Host.StepUntil(() =>
        {
            var p = agent.Transform.Position;
            Assert.False(Inside(p, 3f), $"inside the building at {p}");
            widest = MathF.Max(widest, MathF.Abs(p.X));
            return agent.HasArrived;
        }, 8f, "the agent arrives behind the building");

        NavRig.Near(new Vector3(0f, 0f, 10f), agent.Transform.Position);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.InRange(widest, 3f, 5f); // round the side, close to the wall, not far out
        Assert.Equal(1, rig.Ground.QueryCount); // one plan for the whole walk
    }

    [Fact]
    public void SettingTheSameDestinationAgainCostsNoQuery()
    {
        rig.Building(0f, 0f, 6f, 6f);
        var agent = rig.Agent(new Vector3(0f, 0f, -10f), speed: 4f);
        var goal = new Vector3(0f, 0f, 10f);
        // Two seconds at speed 4 cover about 8 m, so the agent is still on its way throughout and
        // an arrival cannot hide a needless plan.
        for (int i = 0; i < 120; i++)
        {
            agent.Destination = goal;
            rig.Host.Step();
        }
        Assert.Equal(1, rig.Ground.QueryCount);

        // A destination that really differs must cost exactly one more query.
        agent.Destination = new Vector3(8f, 0f, 10f);
        rig.Host.Step(30);
        Assert.Equal(2, rig.Ground.QueryCount);
    }

    [Fact]
    public void ADestinationMovingEveryStepIsPlannedAtMostFiveTimesASecond()
    {
        rig.Building(0f, 0f, 6f, 6f);
        var agent = rig.Agent(new Vector3(0f, 0f, -10f), speed: 4f);
        var times = new List<double>();
        // The last query count seen; a frame on which it changes is noted with its time.
        long seen = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            // A target running round behind the building.
            float a = frame * 0.03f;
            // The goal circles at radius 8, clear of the building's corners at about 4.2, and
            // moves 0.24 m a frame. That is over three times the agent's speed, so the agent
            // cannot simply catch it.
            agent.Destination = new Vector3(8f * MathF.Sin(a), 0f, 8f * MathF.Cos(a));
            rig.Host.Step();
            if (rig.Ground.QueryCount != seen) times.Add(rig.E.Time.Now);
            seen = rig.Ground.QueryCount;
            Assert.False(Inside(agent.Transform.Position, 3f), $"inside the building at {agent.Transform.Position}");
        }

        // The total equals the number of frames on which it changed, so each change was by one.
        Assert.Equal(seen, times.Count); // never two plans in one frame
        Assert.InRange(times.Count, 14, 16); // 3 s: the first plan, then one every fifth of a second
        // The small allowance absorbs rounding in the clock's times; the gap must otherwise be a
        // full 0.2 s.
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= 0.2 - 1e-5, $"plans {times[i] - times[i - 1]:0.000} s apart");
    }

    public static readonly TheoryData<string> Unreachable = new() { "a walled yard", "a solid building" };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AnUnreachableGoalTakesTheAgentToTheNearestReachableSpot(string where)
    {
        // The four walls overlap at their ends and have outer faces at 5.5, the same outline as
        // the solid block. Both cases can thus share the checks below, though in the yard the goal
        // lies on open ground that is shut off and in the block it lies inside the obstacle.
        if (where == "a walled yard")
        {
            rig.Building(0f, -5f, 11f, 1f);
            rig.Building(0f, 5f, 11f, 1f);
            rig.Building(-5f, 0f, 1f, 11f);
            rig.Building(5f, 0f, 1f, 11f);
        }
        else
        {
            rig.Building(0f, 0f, 11f, 11f);
        }
        var agent = rig.Agent(new Vector3(2f, 0f, -15f), speed: 4f);
        agent.Destination = Vector3.Zero;
        // One step is needed first: an agent that has not yet moved has zero velocity, which would
        // satisfy the wait below at once.
        rig.Host.Step();

        rig.Host.StepUntil(() =>
        {
            Assert.False(Inside(agent.Transform.Position, 5.5f), $"got in at {agent.Transform.Position}");
            return agent.Velocity == Vector3.Zero;
        }, 10f, "the agent stops");

        // Standing at the end of a partial path is not arrival, so code waiting on HasArrived
        // alone would wait on here.
        Assert.True(agent.IsPathPartial);
        Assert.False(agent.HasArrived);
        // Just outside the walls, half a step from them: as near the goal as one can get.
        Assert.InRange(Flat(agent.Transform.Position), 5.5f, 6.5f);
        // Two more seconds must bring no query: an agent that has gone as far as it can does not
        // keep asking for a better way.
        long queries = rig.Ground.QueryCount;
        rig.Host.Step(120);
        Assert.Equal(queries, rig.Ground.QueryCount);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AnAgentStandingInsideABuildingGetsOutAndOnItsWay()
    {
        rig.Building(0f, 0f, 6f, 6f);
        var agent = rig.Agent(new Vector3(0.5f, 0f, 0.5f), speed: 4f);
        agent.Destination = new Vector3(0f, 0f, 12f);
        // Remembers that the agent has been outside. Being inside is allowed until then, and from
        // that moment it fails the test, so the way out may not cut back through the building.
        bool outside = false;

        rig.Host.StepUntil(() =>
        {
            bool inside = Inside(agent.Transform.Position, 3f);
            Assert.False(outside && inside, $"back in at {agent.Transform.Position}");
            outside |= !inside;
            return agent.HasArrived;
        }, 8f, "the agent gets out and arrives");

        NavRig.Near(new Vector3(0f, 0f, 12f), agent.Transform.Position);
    }

    [Fact]
    public void ABuildingPutInTheWayOrMovedIsWalkedRound()
    {
        var agent = rig.Agent(new Vector3(0f, 0f, -10f), speed: 4f);
        agent.Destination = new Vector3(0f, 0f, 10f);
        // Half a second takes the agent 2 m, to z -8, so the new building appears ahead of it in
        // the middle of a walk.
        rig.Host.Step(30);
        Assert.Single(agent.Corners); // nothing in the way yet: straight there
        int version = rig.Ground.GridVersion;

        // Covers x -3 to 3 and z 2 to 4, right across the straight way.
        var building = rig.Building(0f, 3f, 6f, 2f);
        rig.Host.StepUntil(() =>
        {
            Assert.False(Inside(agent.Transform.Position, 3f, 1f, z: 3f), $"inside the new building at {agent.Transform.Position}");
            return agent.HasArrived;
        }, 8f, "the agent goes round the new building");
        Assert.True(rig.Ground.GridVersion > version);
        // The first plan and one more for the new building: a changed grid makes the agent plan
        // again although its destination stayed the same.
        Assert.Equal(2, rig.Ground.QueryCount);

        // Moved onto the way back: the agent plans again and keeps out of its new place.
        building.Transform.Position = new Vector3(0f, 2f, -3f);
        agent.Destination = new Vector3(0f, 0f, -10f);
        rig.Host.StepUntil(() =>
        {
            Assert.False(Inside(agent.Transform.Position, 3f, 1f, z: -3f), $"inside the moved building at {agent.Transform.Position}");
            return agent.HasArrived;
        }, 8f, "the agent goes round the moved building");
    }

    /// <summary>
    /// The names are keys for the two switches in the test below. A name that matches no arm there
    /// silently becomes the plain 8 by 2 box, so spelling has to agree.
    /// </summary>
    public static readonly TheoryData<string, bool> Obstacles = new()
    {
        // what stands between start and goal               walked round
        { "a solid box",                                     true },
        { "a box turned 45 degrees",                         true },
        { "a solid sphere",                                  true },
        { "a trigger volume",                                false },
        { "a box with a body",                               false },
        { "a box switched off",                              false },
        { "a kerb lower than a step",                        false },
        { "a bridge over head height",                       false },
        { "a box on a layer agents ignore",                  false },
        { "a box carried by another agent",                  false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void OnlyFixedSolidCollidersInTheWayAreWalkedRound(string what, bool walkedRound)
    {
        // The first switch picks the shape, the second changes its state. Most of the ignored
        // cases use the same box that is walked round when left alone, so the changed property is
        // what decides the outcome.
        Collider c = what switch
        {
            "a box turned 45 degrees" => rig.Building(0f, 0f, 4f, 4f, yaw: 45f),
            "a solid sphere" => Sphere(),
            "a kerb lower than a step" => rig.Building(0f, 0f, 8f, 1f, height: 0.2f),
            _ => rig.Building(0f, 0f, 8f, 2f),
        };
        switch (what)
        {
            case "a trigger volume": c.IsTrigger = true; break;
            // The body is kinematic, which shows that having a body is enough to be left out, even
            // one that physics does not push about.
            case "a box with a body": c.Object.AddComponent<Body>().IsKinematic = true; break;
            case "a box switched off": c.Enabled = false; break;
            // The box is 4 high, so a centre at 4.5 puts its underside at 2.5.
            case "a bridge over head height": c.Transform.Position = new Vector3(0f, 2.5f + 2f, 0f); break;
            case "a box on a layer agents ignore":
                c.Object.Layer = 5;
                // Both halves are needed: the box moves to layer 5, and that layer is taken out of
                // the mask of what blocks.
                rig.Ground.ObstacleLayers = LayerMask.Everything.Without(5);
                break;
            case "a box carried by another agent": c.Object.AddComponent<NavAgent>(); break;
        }
        var corners = new List<Vector3>();

        // No frame has been stepped since the colliders were set up, so the query itself has to
        // take account of them.
        var status = rig.Ground.FindPath(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 10f), corners);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(new Vector3(0f, 0f, 10f), corners[^1]);
        // A single corner is the goal alone, which means a straight way; more than one means a
        // detour.
        Assert.Equal(walkedRound, corners.Count > 1);
        // The goal is left out because it lies at x 0. The limit of 2.5 suits all three shapes:
        // the turned box reaches about 2.83 to the side, the sphere 3 and the plain box 4.
        for (int i = 0; i < corners.Count - 1; i++) Assert.True(MathF.Abs(corners[i].X) > 2.5f, $"corner {corners[i]} hugs the middle");
    }

    [Fact]
    public void ChangingWhatBlocksLaysTheGridAgain()
    {
        var box = rig.Building(0f, 0f, 8f, 2f);
        var corners = new List<Vector3>();
        Vector3 a = new(0f, 0f, -10f), b = new(0f, 0f, 10f);
        rig.Ground.FindPath(a, b, corners);
        Assert.True(corners.Count > 1);

        // Laying the grid is limited to about two a second after a short burst, so half a second
        // passes before each change to keep that limit out of the result.
        rig.Host.Step(30);
        box.IsTrigger = true;
        rig.Ground.FindPath(a, b, corners);
        // The same list held several corners before, so a count of one also shows that FindPath
        // replaces its contents instead of adding to them.
        Assert.Single(corners);

        rig.Host.Step(30);
        box.IsTrigger = false;
        // Solid again but now at x 16 to 24, far from the straight way, so the old place must be
        // free.
        box.Transform.Position = new Vector3(20f, 2f, 0f);
        rig.Ground.FindPath(a, b, corners);
        Assert.Single(corners);

        rig.Host.Step(30);
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        rig.Ground.AgentRadius = 5f;
        rig.Ground.FindPath(a, b, corners);
        Assert.True(corners.Count > 1);
        for (int i = 0; i < corners.Count - 1; i++)
        {
            // Every corner an agent stands on keeps the new radius from the box's outline.
            float dx = MathF.Max(MathF.Abs(corners[i].X) - 4f, 0f), dz = MathF.Max(MathF.Abs(corners[i].Z) - 1f, 0f);
            // The distance is taken to the box's outline, half sizes 4 and 1, and compared
            // squared. A corner at (8, -5) gives dx 4 and dz 4, so 32 passes; (7, 4) gives 3 and
            // 3, so 18 would fail.
            Assert.True(dx * dx + dz * dz > 25f, $"corner {corners[i]} inside the wider berth");
        }
    }

    [Fact]
    public void AColliderWithoutABodyMovingEveryFrameHasTheGridLaidOnlyAFewTimesASecond()
    {
        var door = rig.Building(0f, 0f, 8f, 1f);
        var agent = rig.Agent(new Vector3(0f, 0f, -10f), speed: 1f);
        agent.Destination = new Vector3(0f, 0f, 10f);
        rig.Host.Step();
        // Read after the first step so that the grid laid for the agent's first plan is not
        // counted.
        int before = rig.Ground.BuildCount;
        for (int frame = 0; frame < 240; frame++)
        {
            // The door slides up to 3 m to either side, so its place differs from frame to frame
            // and, without a limit, could have the grid laid up to 240 times.
            door.Transform.Position = new Vector3(MathF.Sin(frame * 0.05f) * 3f, 2f, 0f);
            rig.Host.Step();
        }
        // A burst of three, then two a second over the 4 s.
        Assert.InRange(rig.Ground.BuildCount - before, 8, 11);
    }

    /// <summary>
    /// The centre is at height 1, so the ball reaches through the floor and is about 2.83 in radius
    /// at ground level.
    /// </summary>
    private Collider Sphere()
    {
        var o = rig.E.Create("ball");
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        var s = o.AddComponent<SphereCollider>();
        s.Radius = 3f;
        return s;
    }

    /// <summary>
    /// Tests the outline on the ground and ignores height; a point exactly on a wall counts as
    /// outside. Without halfZ the outline is square. Inside(p, 3f, 1f, z: 3f) covers x -3 to 3 and
    /// z 2 to 4.
    /// </summary>
    private static bool Inside(Vector3 p, float halfX, float? halfZ = null, float z = 0f) =>
        MathF.Abs(p.X) < halfX && MathF.Abs(p.Z - z) < (halfZ ?? halfX);

    /// <summary>
    /// Distance from the origin along the ground. A corner of the 11 m outline is about 7.8 away,
    /// so the 6.5 limit above also rules out stopping there.
    /// </summary>
    private static float Flat(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);
}
