using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Maths;

namespace Triform.Game.content.levels;

/// <summary>
/// Where a level's contents stand in its arena, drawn with the level's own seed from a few rules: the player starts
/// at the middle crossing facing north; opponents keep their distance from the start and patrol routes that grow
/// with the level; traffic drives round blocks; the rest takes open ground a little apart from each other.
/// </summary>
public sealed class LevelPlan
{
    /// <summary>
    /// The least distance of opponents and soldiers from the start point; opponents awake from the start stand
    /// further, beyond their sight, which grows with the level.
    /// </summary>
    public const float OpponentDistance = 30f;

    /// <summary>Kept between an opponent's sight and the start, so the first step toward it does not open fire.</summary>
    public const float SightMargin = 3f;

    private readonly EngineRandom random;
    private readonly PlanScatter scatter;

    private LevelPlan(LevelDescription level, ArenaPlan arena)
    {
        Level = level;
        Arena = arena;
        random = new EngineRandom(level.Arena.Seed * 31 + level.Number);
        scatter = new PlanScatter(random, arena);
    }

    public LevelDescription Level { get; }
    public ArenaPlan Arena { get; }

    public Vector3 Start { get; private set; }

    /// <summary>Degrees about Y the starting form faces.</summary>
    public float StartYaw { get; private set; }

    public List<PlannedMover> Ground { get; } = new();
    public List<PlannedMover> Wasps { get; } = new();
    public List<PlannedMover> Drones { get; } = new();
    public List<Vector3> MedikitPoints { get; } = new();
    public List<PlannedMover> Cars { get; } = new();
    public List<PlannedMover> Trucks { get; } = new();
    public List<PlannedMover> Walkers { get; } = new();
    public List<PlannedMover> Soldiers { get; } = new();
    public List<PlannedMover> Animals { get; } = new();
    public List<PlannedMover> GuardDrones { get; } = new();
    public List<PlannedProp> Props { get; } = new();
    public Vector3? Nuke { get; private set; }

    public static LevelPlan For(LevelDescription level) => For(level, ArenaPlan.For(level.Arena));

    public static LevelPlan For(LevelDescription level, ArenaPlan arena)
    {
        var plan = new LevelPlan(level, arena);
        plan.Place();
        return plan;
    }

    private void Place()
    {
        var d = Level;
        Start = Vector3.Zero;
        StartYaw = 0f;
        scatter.Take(Start);
        var g = d.Ground;
        Opponents(Ground, AssigningEnemy.mouse, g.Mice, 0f);
        Opponents(Ground, AssigningEnemy.rebort, g.Robots, 0f);
        Opponents(Ground, AssigningEnemy.monkey, g.Monkeys, 0f);
        Opponents(Wasps, AssigningEnemy.wesper, d.Wasps, 7f);
        Opponents(Drones, AssigningEnemy.dron, d.DroneWave, 11f);
        for (int i = 0; i < d.Medikits.Points; i++) MedikitPoints.Add(Free(1.5f, 12f, 10f));
        for (int i = 0; i < d.Traffic.Cars; i++) Cars.Add(new PlannedMover($"car {i + 1}", Loop()));
        for (int i = 0; i < d.Traffic.Trucks; i++) Trucks.Add(new PlannedMover($"truck {i + 1}", Loop()));
        for (int i = 0; i < d.Traffic.Walkers; i++) Walkers.Add(new PlannedMover($"walker {i + 1}", Route(Free(1f, 15f, 6f), 3, 14f, 0f)));
        for (int i = 0; i < d.Soldiers; i++) Soldiers.Add(new PlannedMover($"soldier {i + 1}", Route(Free(1f, OpponentDistance, 8f), 4, 12f, 0f)));
        string animal = d.Animals.Kind.ToString().ToLowerInvariant();
        for (int i = 0; i < d.Animals.Count; i++) Animals.Add(new PlannedMover($"{animal} {i + 1}", Route(Free(1.5f, 15f, 8f), 3, 16f, 0f)));
        for (int i = 0; i < d.GuardDrones; i++)
        {
            var at = Free(2f, OpponentDistance, 20f) + new Vector3(0f, 12f, 0f);
            GuardDrones.Add(new PlannedMover($"guard drone {i + 1}", [at]));
        }
        for (int i = 0; i < d.Props; i++) Props.Add(Prop((PropKind)(i % 3)));
        if (d.Nuke) Nuke = Free(4f, 40f, 12f);
    }

    /// <summary>
    /// Opponents of one kind, numbered from 1, each on a route of its own; flyers at <paramref name="height"/>.
    /// Those awake from the start stand out of sight of the start point, however far the level lets them see.
    /// </summary>
    private void Opponents(List<PlannedMover> into, AssigningEnemy kind, int count, float height)
    {
        float radius = 8f + Level.Number;
        float away = kind == AssigningEnemy.dron ? OpponentDistance : OutOfSight(Level.Number, kind);
        for (int i = 0; i < count; i++)
        {
            var spawn = Free(1.5f, away, 8f);
            into.Add(new PlannedMover($"{kind} {i + 1}", Route(spawn, Level.RoutePoints, radius, height)));
        }
    }

    /// <summary>How far from the start an opponent of the kind stands on the level so it does not see the start.</summary>
    private static float OutOfSight(int level, AssigningEnemy kind) =>
        MathF.Max(OpponentDistance, OpponentTuning.For(level, kind).DetectionRange + SightMargin);

    private Vector3[] Route(Vector3 from, int points, float radius, float height) =>
        scatter.Route(from, points, radius, height);

    /// <summary>Round one block on the right-hand lane: the corners of two neighbouring roads each way.</summary>
    private Vector3[] Loop()
    {
        var roads = Arena.Roads;
        int i = random.Range(0, roads.Count - 1), j = random.Range(0, roads.Count - 1);
        float lane = Level.Arena.RoadWidth * 0.25f;
        float x0 = roads[i] + lane, x1 = roads[i + 1] - lane, z0 = roads[j] + lane, z1 = roads[j + 1] - lane;
        Vector3[] corners = [new(x0, 0f, z0), new(x0, 0f, z1), new(x1, 0f, z1), new(x1, 0f, z0)];
        // Each car joins its loop at a corner of its own, so two on one block do not start stacked.
        int first = random.Range(0, 4);
        var route = new Vector3[4];
        for (int k = 0; k < 4; k++) route[k] = corners[(first + k) % 4];
        return route;
    }

    private PlannedProp Prop(PropKind kind)
    {
        var buildings = Arena.Buildings;
        if (kind == PropKind.Antenna && buildings.Count > 0)
        {
            var b = buildings[random.Range(0, buildings.Count)];
            return new PlannedProp(kind, b.Foot + new Vector3(0f, b.Size.Y + ArenaPlan.RoofThickness, 0f));
        }
        return new PlannedProp(kind, Free(1f, 12f, 6f));
    }

    /// <summary>
    /// Open ground at least <paramref name="fromStart"/> from the start and <paramref name="apart"/> from everything
    /// placed so far; the spacing gives way before the arena runs out of room.
    /// </summary>
    private Vector3 Free(float margin, float fromStart, float apart)
    {
        float h = Arena.Style.HalfSize;
        for (int attempt = 0; attempt < 400; attempt++)
        {
            float spacing = attempt < 200 ? apart : apart * 0.25f;
            var q = new Vector2(random.Range(-h, h), random.Range(-h, h));
            if (!Arena.IsClear(q, margin)) continue;
            var p = new Vector3(q.X, 0f, q.Y);
            if (Vector3.Distance(p, Start) < fromStart || scatter.Near(p, spacing)) continue;
            scatter.Take(p);
            return p;
        }
        throw new InvalidOperationException($"level {Level.Number}: no open ground left in the {Arena.Style.Name}");
    }
}
