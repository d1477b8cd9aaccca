using System.Numerics;
using Triform.Platform.Navigation;

namespace Triform.Game.opponents;

/// <summary>
/// Where a walking opponent should face to get to its waypoint: the waypoint itself when nothing stands between,
/// else the next corner of a way round the buildings. Its walk is its own (the walking animation carries it
/// forward), so this only plans the way and hands out the next corner.
/// </summary>
public sealed class RouteSteering
{
    // Pushed about by others or by a wall, or walking after a fight, it may leave its way; it looks again this often.
    private const double ReplanSeconds = 1.0;

    // A corner counts as passed this near (on the ground's plan): a walker turning at a few hundred degrees a second
    // swings wider than a hand's breadth, and aiming at a spot behind it would turn it round.
    private const float CornerReach = 0.75f;

    private readonly List<Vector3> corners = new();
    private int next;
    private bool planned;
    private Vector3 plannedFor;
    private int plannedOnGrid;
    private double plannedAt;

    /// <summary>The point to face on the way from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public Vector3 Aim(NavGround ground, Vector3 from, Vector3 goal, double now)
    {
        if (!planned || plannedFor != goal || plannedOnGrid != ground.GridVersion || now - plannedAt >= ReplanSeconds)
        {
            ground.FindPath(from, goal, corners);
            next = 0;
            planned = true;
            plannedFor = goal;
            plannedOnGrid = ground.GridVersion;
            plannedAt = now;
        }
        if (corners.Count == 0) return goal;
        while (next < corners.Count - 1 && FlatDistanceSquared(from, corners[next]) < CornerReach * CornerReach) next++;
        return corners[next];
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
