using System.Numerics;
using Triform.Platform.Navigation;

namespace Triform.Game.autoplay;

/// <summary>
/// Walks toward a goal over the remembered plan: a way is planned when the goal moves off or now and then as
/// the plan fills in, its corners are taken in turn, and a walker that stops getting anywhere sidesteps for a
/// moment before it tries again.
/// </summary>
public sealed class Navigator
{
    private const float ReplanEvery = 0.75f;
    private const float GoalMoved = 2.5f;
    private const float CornerReached = 0.9f;
    private const float StuckWindow = 1.2f;
    private const float StuckDistance = 0.6f;
    private const float SidestepTime = 0.9f;

    private readonly List<Vector3> corners = new();
    private Vector3 plannedGoal = new(float.NaN);
    private int next;
    private float sinceReplan;
    private int planBlocked = -1;
    private Vector3 windowStart;
    private float windowTime;
    private float sidestepLeft;
    private Vector3 sidestep;
    private int sidestepSign = 1;

    /// <summary>Times the walker found itself stuck, for the curious.</summary>
    public int StuckCount { get; private set; }

    /// <summary>The ground way to walk this frame toward the goal; zero once within <paramref name="stopAt"/>.</summary>
    public Vector3 Toward(SketchPlan plan, Vector3 me, Vector3 goal, float stopAt, float dt)
    {
        if (Flat.Distance(me, goal) <= stopAt)
        {
            ResetWindow(me);
            return Vector3.Zero;
        }
        if (Unsticking(me, dt, out var step)) return step;
        sinceReplan += dt;
        if (float.IsNaN(plannedGoal.X) || Flat.Distance(plannedGoal, goal) > GoalMoved || sinceReplan >= ReplanEvery || plan.BlockedCount != planBlocked)
        {
            plan.FindPath(me, goal, corners);
            plannedGoal = goal;
            planBlocked = plan.BlockedCount;
            sinceReplan = 0f;
            next = 0;
        }
        while (next < corners.Count - 1 && Flat.Distance(me, corners[next]) < CornerReached) next++;
        var aim = next < corners.Count ? corners[next] : goal;
        // The last corner is where the plan thinks the goal is; the goal itself moves on.
        if (next >= corners.Count - 1) aim = goal;
        return Flat.Way(me, aim);
    }

    /// <summary>Forget the stuck watch (the walker stood still on purpose).</summary>
    public void Stand(Vector3 me) => ResetWindow(me);

    private bool Unsticking(Vector3 me, float dt, out Vector3 step)
    {
        step = Vector3.Zero;
        if (sidestepLeft > 0f)
        {
            sidestepLeft -= dt;
            step = sidestep;
            if (sidestepLeft <= 0f) ResetWindow(me);
            return true;
        }
        windowTime += dt;
        if (windowTime < StuckWindow) return false;
        bool stuck = Flat.Distance(me, windowStart) < StuckDistance;
        ResetWindow(me);
        if (!stuck) return false;
        StuckCount++;
        // Off to one side of the way it meant to go, the other side next time.
        var ahead = next < corners.Count ? Flat.Way(me, corners[next]) : Vector3.UnitZ;
        if (ahead == Vector3.Zero) ahead = Vector3.UnitZ;
        sidestepSign = -sidestepSign;
        sidestep = Vector3.Normalize(new Vector3(ahead.Z * sidestepSign, 0f, -ahead.X * sidestepSign) - ahead * 0.5f);
        sidestepLeft = SidestepTime;
        plannedGoal = new Vector3(float.NaN);
        step = sidestep;
        return true;
    }

    private void ResetWindow(Vector3 me)
    {
        windowStart = me;
        windowTime = 0f;
    }
}
