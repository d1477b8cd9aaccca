using System.Numerics;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Platform.Maths;

namespace Triform.Game.content.mission;

/// <summary>
/// Where a mission level's contents stand, drawn with the level's own seed round the centre of its part of the
/// arena: the start, the robots a little way off with short patrols, the portal, the drones over the portal and
/// behind it, and the candidate points of the health kits.
/// </summary>
public sealed class MissionLevelPlan
{
    /// <summary>
    /// Robots stand at least this far from the start, beyond the reach at which they open fire, so a level does
    /// not open under fire: the player comes to them.
    /// </summary>
    public const float RobotDistance = 46f;

    /// <summary>The start lies this far from the centre of the level's part, toward the middle of the arena.</summary>
    public const float StartOffset = 40f;

    /// <summary>Height of the drones over the portal, and of the place the portal sends the drone to.</summary>
    public const float DroneHeight = 12f;

    public const float BeyondHeight = 16f;

    private readonly EngineRandom random;
    private readonly PlanScatter scatter;

    private MissionLevelPlan(MissionLevelDescription level, ArenaPlan arena)
    {
        Level = level;
        Arena = arena;
        random = new EngineRandom(arena.Style.Seed * 17 + level.Index);
        scatter = new PlanScatter(random, arena);
    }

    public MissionLevelDescription Level { get; }
    public ArenaPlan Arena { get; }
    public Vector3 Start { get; private set; }

    /// <summary>Degrees about Y the starting form faces: toward the nearest robot.</summary>
    public float StartYaw { get; private set; }

    public List<(AssigningEnemy Kind, Vector3[] Route)> Robots { get; } = new();
    public Vector3 Portal { get; private set; }
    public List<Vector3[]> DronesBefore { get; } = new();
    public List<Vector3[]> DronesBehind { get; } = new();
    public Vector3 Beyond { get; private set; }
    public List<Vector3> HealthKitPoints { get; } = new();

    public static MissionLevelPlan For(MissionLevelDescription level, ArenaPlan arena)
    {
        var plan = new MissionLevelPlan(level, arena);
        plan.Place();
        return plan;
    }

    /// <summary>Robot kinds by turn: the first levels hold robots alone, later ones mix in mice and monkeys.</summary>
    public static AssigningEnemy RobotKind(int level, int i)
    {
        if (level < 3) return AssigningEnemy.rebort;
        return (i % 4) switch { 1 => AssigningEnemy.mouse, 3 => AssigningEnemy.monkey, _ => AssigningEnemy.rebort };
    }

    private void Place()
    {
        var d = Level;
        var area = new Vector3(d.Area.X, 0f, d.Area.Y);
        // The level in the very middle starts off toward a corner no other level's start is near.
        var inward = area.LengthSquared() > 1f ? Vector3.Normalize(-area) : Vector3.Normalize(new Vector3(1f, 0f, -1f));
        Start = Free(area + inward * StartOffset, 10f, 1.5f, 0f, 0f);
        for (int i = 0; i < d.Robots; i++)
        {
            var at = Free(area, 34f, 1.5f, RobotDistance, 7f);
            Robots.Add((RobotKind(d.Index, i), Route(at, 3, 9f, 0f)));
        }
        var toFirst = Robots[0].Route[0] - Start;
        StartYaw = Angles.ToEuler(Mathx.LookRotation(new Vector3(toFirst.X, 0f, toFirst.Z))).Y;
        for (int i = 0; i < d.HealthKits + 2; i++) HealthKitPoints.Add(Free(area, 30f, 1.5f, 6f, 5f));
        if (!d.HasPortal) return;
        Portal = Free(area, 30f, 4f, 16f, 8f);
        for (int i = 0; i < d.DronesBeforePortal; i++) DronesBefore.Add(Route(Free(Portal, 14f, 2f, 0f, 3f), 3, 12f, DroneHeight));
        var beyond = Free(new Vector3(d.Beyond.X, 0f, d.Beyond.Y), 12f, 3f, 0f, 0f);
        Beyond = beyond + new Vector3(0f, BeyondHeight, 0f);
        for (int i = 0; i < d.DronesBehindPortal; i++) DronesBehind.Add(Route(Free(beyond, 16f, 2f, 0f, 6f), 3, 10f, BeyondHeight + 2f));
    }

    /// <summary>A route from <paramref name="from"/> wandering within <paramref name="radius"/>, at <paramref name="height"/>.</summary>
    private Vector3[] Route(Vector3 from, int points, float radius, float height) =>
        scatter.Route(from, points, radius, height);

    /// <summary>
    /// Open ground within <paramref name="radius"/> of <paramref name="centre"/>, <paramref name="fromStart"/> from the
    /// start and <paramref name="apart"/> from what was placed; the spacing and then the radius give way before the
    /// part runs out of room.
    /// </summary>
    private Vector3 Free(Vector3 centre, float radius, float margin, float fromStart, float apart)
    {
        for (int attempt = 0; attempt < 600; attempt++)
        {
            float spacing = attempt < 300 ? apart : apart * 0.25f;
            float reach = attempt < 400 ? radius : radius * 1.6f;
            var offset = random.InsideUnitCircle * reach;
            var q = new Vector2(centre.X + offset.X, centre.Z + offset.Y);
            if (!Arena.IsClear(q, margin)) continue;
            var p = new Vector3(q.X, 0f, q.Y);
            if (scatter.Taken > 0 && Vector3.Distance(p, Start) < fromStart || scatter.Near(p, spacing)) continue;
            scatter.Take(p);
            return p;
        }
        throw new InvalidOperationException($"mission level {Level.Index}: no open ground left near {centre}");
    }
}
