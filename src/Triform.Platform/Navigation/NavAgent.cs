using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Maths;

namespace Triform.Platform.Navigation;

/// <summary>
/// Walks its object over the ground toward a destination, at its speed, turning toward where it goes, until it is
/// within its stopping distance. Its way goes round the scene's fixed colliders (see <see cref="NavGround"/>); a
/// destination it cannot reach takes it to the reachable spot nearest to it. It keeps the object on the highest
/// <see cref="NavSurface"/> under it (also while it has nowhere to go, so that something walked by its animation
/// follows the ground) and keeps its height where there is none. Switched off, it stands.
/// </summary>
/// <remarks>
/// A way is planned when the destination changes, when the grid under it is laid afresh, and when something else
/// moved the agent far off its way; setting the same destination again costs nothing. An agent chasing a
/// destination that moves every frame plans at most <see cref="PlansPerSecond"/> times a second and follows its
/// last way in between.
/// </remarks>
public sealed class NavAgent : Component
{
    public const float PlansPerSecond = 5f;

    // Arrival is exact in theory; this absorbs float rounding of the last step.
    private const float ArrivalSlack = 1e-3f;

    // Two positions closer than this (squared) are the same place.
    private const float SamePlace = 1e-10f;

    // Farther than this from where it left off, the agent was put somewhere else and its way no longer fits.
    private const float Displaced = 1f;

    private Vector3 destination;
    private bool hasDestination;
    private float speed = 3.5f;
    private float angularSpeed = 360f;
    private float stoppingDistance;
    private Vector3 velocity;

    /// <summary>Off for agents that should move over the ground's plan but keep their own height.</summary>
    public bool FollowGround = true;

    /// <summary>While set the agent stands but keeps its destination.</summary>
    public bool IsStopped;

    [NotCloned] private NavGround? ground;
    [NotCloned] private int reported;
    [NotCloned] private readonly List<Vector3> corners = new(16);
    [NotCloned] private int cornerIndex;
    [NotCloned] private bool planned;
    [NotCloned] private bool stale;
    [NotCloned] private Vector3 plannedFor;
    [NotCloned] private int plannedOnGrid;
    [NotCloned] private double plannedAt = double.NegativeInfinity;
    [NotCloned] private Vector3 leftAt;
    [NotCloned] private NavPathStatus pathStatus;

    /// <summary>Where it walks to. A value that is not a number is refused.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                Refuse(1, "destination", value);
                return;
            }
            destination = value;
            hasDestination = true;
        }
    }

    public bool HasDestination => hasDestination;

    /// <summary>Metres per second.</summary>
    public float Speed
    {
        get => speed;
        set { if (value >= 0f && float.IsFinite(value)) speed = value; else Refuse(2, "speed", new Vector3(value, 0f, 0f), single: true); }
    }

    /// <summary>Degrees per second the agent turns toward where it goes.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set { if (value >= 0f && !float.IsNaN(value)) angularSpeed = value; else Refuse(4, "angular speed", new Vector3(value, 0f, 0f), single: true); }
    }

    /// <summary>How near (on the ground's plan) it goes to its destination before it stands.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set { if (value >= 0f && float.IsFinite(value)) stoppingDistance = value; else Refuse(8, "stopping distance", new Vector3(value, 0f, 0f), single: true); }
    }

    /// <summary>Distance left on the ground's plan; 0 without a destination.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasDestination) return 0f;
            Vector3 p = Transform.Position;
            float dx = destination.X - p.X, dz = destination.Z - p.Z;
            return MathF.Sqrt(dx * dx + dz * dz);
        }
    }

    /// <summary>Has a destination and is within its stopping distance of it.</summary>
    public bool HasArrived => hasDestination && RemainingDistance <= stoppingDistance + ArrivalSlack;

    /// <summary>Movement of the last frame, in metres per second.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>How the way being walked ends; None before the first plan.</summary>
    public NavPathStatus PathStatus => pathStatus;

    /// <summary>True while the way being walked ends short of the destination, which cannot be reached.</summary>
    public bool IsPathPartial => pathStatus == NavPathStatus.Partial;

    /// <summary>The corners of the way being walked, the destination (or the spot nearest it) last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>The corner the agent walks toward now.</summary>
    public int CornerIndex => cornerIndex;

    public void ClearDestination() => hasDestination = false;

    protected override void OnEnabled()
    {
        ground = NavGround.For(Engine);
        // Whatever happened while it was off, the old way may no longer fit.
        stale = true;
    }

    protected override void OnDisabled() => velocity = Vector3.Zero;

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        velocity = Vector3.Zero;
        if (dt <= 0f) return;
        Vector3 position = Transform.Position;
        Vector3 next = position;
        Vector3 heading = Vector3.Zero;
        if (hasDestination && !IsStopped && speed > 0f && !HasArrived)
        {
            if (ground != null && NeedsPlan(position) && Time.Now - plannedAt >= 1.0 / PlansPerSecond - 1e-6) Plan(position);
            next = Walk(position, speed * dt, out heading);
        }
        if (FollowGround && ground != null && ground.TryGetHeight(next.X, next.Z, out float height)) next.Y = height;
        if (next != position)
        {
            Transform.Position = next;
            velocity = (next - position) / dt;
        }
        leftAt = next;
        if (heading != Vector3.Zero && angularSpeed > 0f)
        {
            Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, Mathx.LookRotation(heading), angularSpeed * dt);
        }
    }

    private bool NeedsPlan(Vector3 position)
    {
        if (!planned || stale) return true;
        if (Vector3.DistanceSquared(plannedFor, destination) >= SamePlace) return true;
        if (ground!.GridVersion != plannedOnGrid) return true;
        float dx = position.X - leftAt.X, dz = position.Z - leftAt.Z;
        return dx * dx + dz * dz > Displaced * Displaced;
    }

    private void Plan(Vector3 position)
    {
        bool first = double.IsNegativeInfinity(plannedAt);
        pathStatus = ground!.FindPath(position, destination, corners);
        cornerIndex = 0;
        planned = true;
        stale = false;
        plannedFor = destination;
        plannedOnGrid = ground.GridVersion;
        plannedAt = Time.Now;
        // Agents given their first destination in the same frame would otherwise all plan again in the same frames;
        // each waits a little longer once, by its own share of the interval, and they stay spread out after that.
        if (first) plannedAt += ground.NextPlanningPhase() / PlansPerSecond;
    }

    /// <summary>
    /// Moves up to <paramref name="budget"/> metres along the way: through as many corners as the step reaches,
    /// and on the last leg to the destination only as far as the stopping distance allows.
    /// </summary>
    private Vector3 Walk(Vector3 position, float budget, out Vector3 heading)
    {
        heading = Vector3.Zero;
        Vector3 at = position;
        while (budget > 0f)
        {
            // No way planned yet, or none at all (every cell around blocked): it stands.
            if (!planned || cornerIndex >= corners.Count) break;
            Vector3 target = corners[cornerIndex];
            bool lastLeg = cornerIndex == corners.Count - 1;
            float dx = target.X - at.X, dz = target.Z - at.Z;
            float distance = MathF.Sqrt(dx * dx + dz * dz);
            float left = distance;
            if (lastLeg && pathStatus != NavPathStatus.Partial)
            {
                float toGoalX = destination.X - at.X, toGoalZ = destination.Z - at.Z;
                left = MathF.Min(distance, MathF.Sqrt(toGoalX * toGoalX + toGoalZ * toGoalZ) - stoppingDistance);
            }
            if (left <= 0f)
            {
                if (lastLeg) break;
                cornerIndex++;
                continue;
            }
            heading = new Vector3(dx / distance, 0f, dz / distance);
            float move = MathF.Min(budget, left);
            at += heading * move;
            budget -= move;
            if (move < left) break;
            if (lastLeg) break;
            // Exactly on the corner: the rest of the step goes on along the next leg.
            at = new Vector3(target.X, at.Y, target.Z);
            cornerIndex++;
        }
        return at;
    }

    // One line per agent and kind of bad value; the flag test comes first so a bad value every frame costs nothing.
    private void Refuse(int flag, string what, Vector3 value, bool single = false)
    {
        if ((reported & flag) != 0) return;
        reported |= flag;
        string shown = single ? value.X.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.ToString();
        Log.Once(LogLevel.Warning, $"nav:{what}:{Name}", $"navigation agent on '{Name}': {what} {shown} ignored");
    }
}
