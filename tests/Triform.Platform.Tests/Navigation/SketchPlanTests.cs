/*
 * Checks routes over a SketchPlan that is reset to the square from -20 to 20 on X and Z before
 * each test, as xUnit builds the class anew for every one. A test blocks boxes where it needs
 * them, then calls FindPath, which returns a status and fills the shared corners list. Pairs of
 * coordinates given to the plan are X and Z.
 */
using System.Numerics;
using Triform.Platform.Navigation;

namespace Triform.Platform.Tests.Navigation;

/// <summary>A plan drawn from what a walker has seen: open until boxes are blocked on it, then searched round them.</summary>
public class SketchPlanTests
{
    private readonly SketchPlan plan = new();
    private readonly List<Vector3> corners = new();

    public SketchPlanTests() => plan.Reset(-20f, -20f, 20f, 20f, 1f);

    [Fact]
    public void AnOpenPlanGoesStraightToTheGoal()
    {
        Assert.Equal(NavPathStatus.Complete, plan.FindPath(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), corners));
        // The start is not among the corners, so a clear way yields the goal alone.
        Assert.Equal(new Vector3(10f, 0f, 0f), Assert.Single(corners));
    }

    [Fact]
    public void AKnownWallIsWalkedRoundAndNoLegCrossesIt()
    {
        // The box lies across the straight line along Z = 0, so the route needs at least one bend
        // besides the goal.
        plan.BlockBox(-1f, -8f, 1f, 8f, 0.5f);
        Assert.True(plan.IsBlocked(0f, 0f));
        Assert.False(plan.IsWayClear(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f)));
        var start = new Vector3(-10f, 1.5f, 0f);
        Assert.Equal(NavPathStatus.Complete, plan.FindPath(start, new Vector3(10f, 0f, 0f), corners));
        Assert.True(corners.Count >= 2, $"{corners.Count} corners");
        var from = start;
        for (int i = 0; i < corners.Count; i++)
        {
            Assert.True(plan.IsWayClear(from, corners[i]), $"{from} to {corners[i]} crosses the wall");
            // The plan knows no heights: the corners on the way keep the start's.
            if (i < corners.Count - 1) Assert.Equal(1.5f, corners[i].Y);
            from = corners[i];
        }
        Assert.True(Vector3.Distance(corners[^1], new Vector3(10f, 0f, 0f)) < 0.01f, corners[^1].ToString());
    }

    [Fact]
    public void AGoalInsideABlockedBoxLeadsToTheNearestOpenSpot()
    {
        plan.BlockBox(4f, -4f, 12f, 4f, 0f);
        Assert.Equal(NavPathStatus.Partial, plan.FindPath(new Vector3(-10f, 0f, 0f), new Vector3(6f, 0f, 0f), corners));
        var end = corners[^1];
        Assert.False(plan.IsBlocked(end.X, end.Z));
        // The goal is 2 inside the face at X = 4 and at least 4 from the other faces, so the
        // nearest open spot lies just before X = 4, close to Z = 0.
        Assert.InRange(end.X, 2.5f, 4f);
        Assert.InRange(end.Z, -1f, 1f);
    }

    [Fact]
    public void BlockingTheSameBoxAgainChangesNothing()
    {
        plan.BlockBox(-2f, -2f, 2f, 2f, 0f);
        int blocked = plan.BlockedCount;
        // Without this, a plan that ignored the box would pass with 0 equal to 0.
        Assert.True(blocked > 0);
        plan.BlockBox(-2f, -2f, 2f, 2f, 0f);
        Assert.Equal(blocked, plan.BlockedCount);
    }
}
