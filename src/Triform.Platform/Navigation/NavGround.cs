using System.Numerics;
using System.Runtime.CompilerServices;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Navigation;

/// <summary>
/// The walkable ground of one engine: every enabled <see cref="NavSurface"/> of the scene, on which agents stand at
/// the highest surface that covers where they are, and the grid of cells they find their way over. The grid is laid
/// from the scene's fixed colliders (solid, enabled, with no body, so nothing that moves) the first time a way is
/// asked for, and laid again when such a collider comes, goes or moves. A scene that keeps moving colliders without a
/// body has its grid relaid at most a few times a second.
/// </summary>
public sealed class NavGround
{
    // Kept beside the engine rather than in it, so navigation needs nothing from the core.
    private static readonly ConditionalWeakTable<Engine, NavGround> PerEngine = new();

    private const float RebuildBurst = 3f;
    private const float RebuildsPerSecond = 2f;

    private readonly Engine engine;
    private readonly List<NavSurface> surfaces = new();
    private readonly NavGrid grid = new();
    private readonly NavGridBuilder builder = new();
    private readonly PathFinder finder = new();
    private readonly List<Collider> colliders = new();
    private readonly List<WorldShape> shapes = new();
    private float cellSize = 0.5f;
    private float agentRadius = 0.5f;
    private float agentHeight = 1.8f;
    private float stepHeight = 0.3f;
    private LayerMask obstacleLayers = LayerMask.Everything;
    private bool settingsChanged = true;
    private bool surfacesChanged;
    private bool relayDue;
    private int seenPhysicsVersion = int.MinValue;
    private long checkedFrame = -1;
    private int fingerprint;
    private int obstacleCount = -1;
    private float rebuildTokens = RebuildBurst;
    private double tokensAt;
    private float planningPhase;

    private NavGround(Engine engine)
    {
        this.engine = engine;
    }

    public static NavGround For(Engine engine) => PerEngine.GetValue(engine, static e => new NavGround(e));

    public IReadOnlyList<NavSurface> Surfaces => surfaces;

    /// <summary>Edge of a grid cell in metres.</summary>
    public float CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value, 0.05f);
    }

    /// <summary>How far an agent's middle keeps from a collider's outline; ways narrower than twice this are closed.</summary>
    public float AgentRadius
    {
        get => agentRadius;
        set => Set(ref agentRadius, value, 0f);
    }

    /// <summary>Colliders that start above this height over the ground are walked under.</summary>
    public float AgentHeight
    {
        get => agentHeight;
        set => Set(ref agentHeight, value, 0f);
    }

    /// <summary>Colliders that end below this height over the ground are stepped over.</summary>
    public float StepHeight
    {
        get => stepHeight;
        set => Set(ref stepHeight, value, 0f);
    }

    /// <summary>The layers whose colliders agents walk around.</summary>
    public LayerMask ObstacleLayers
    {
        get => obstacleLayers;
        set
        {
            if (value.Bits == obstacleLayers.Bits) return;
            obstacleLayers = value;
            settingsChanged = true;
        }
    }

    /// <summary>Ways asked for since the engine started.</summary>
    public long QueryCount { get; private set; }

    /// <summary>Goes up each time the grid is laid afresh; an agent whose way was planned on an older one plans again.</summary>
    public int GridVersion
    {
        get
        {
            Refresh();
            return BuildCount;
        }
    }

    public int BuildCount { get; private set; }

    /// <summary>Cells of the grid as last laid (0 while no fixed collider stands in the scene) and how many are blocked.</summary>
    public int CellCount => grid.Count;

    public int BlockedCellCount => grid.BlockedCount;

    /// <summary>Cells the last search looked at.</summary>
    public int LastSearchCells => finder.LastExpanded;

    /// <summary>Height of the highest surface covering the point (its height is not considered); false where there is none.</summary>
    public bool TryGetHeight(float x, float z, out float height)
    {
        bool found = false;
        height = 0f;
        for (int i = 0; i < surfaces.Count; i++)
        {
            if (!surfaces[i].TryGetHeight(x, z, out float h)) continue;
            if (!found || h > height) height = h;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The way from one point to another as the corners to walk through (the start not included), into
    /// <paramref name="corners"/>, which is cleared first. With nothing in the way that is the goal alone. A goal that
    /// cannot be reached gives the way to the reachable spot nearest to it; a start in a blocked spot leads out first.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        QueryCount++;
        Refresh();
        if (grid.IsEmpty || (!grid.IsBlocked(grid.CellAt(start.X, start.Z)) && grid.LineOfSight(start.X, start.Z, goal.X, goal.Z)))
        {
            corners.Add(goal);
            return NavPathStatus.Complete;
        }
        return finder.Find(grid, start, goal, corners, this);
    }

    /// <summary>A share of a planning interval in [0, 1) for the next agent, well spread over agents (golden ratio steps).</summary>
    internal float NextPlanningPhase()
    {
        float phase = planningPhase;
        planningPhase = (planningPhase + 0.618034f) % 1f;
        return phase;
    }

    /// <summary>Whether an agent standing at the point would stand in a blocked cell.</summary>
    public bool IsBlocked(float x, float z)
    {
        Refresh();
        return !grid.IsEmpty && InsideGrid(x, z) && grid.IsBlocked(grid.CellAt(x, z));
    }

    /// <summary>Whether the straight line between two points keeps out of every blocked cell.</summary>
    public bool IsWayClear(Vector3 from, Vector3 to)
    {
        Refresh();
        return grid.LineOfSight(from.X, from.Z, to.X, to.Z);
    }

    private bool InsideGrid(float x, float z) =>
        x >= grid.MinX && z >= grid.MinZ && x < grid.MinX + grid.Width * grid.CellSize && z < grid.MinZ + grid.Depth * grid.CellSize;

    internal void Add(NavSurface surface)
    {
        if (surfaces.Contains(surface)) return;
        surfaces.Add(surface);
        surfacesChanged = true;
    }

    internal void Remove(NavSurface surface)
    {
        if (surfaces.Remove(surface)) surfacesChanged = true;
    }

    private void Set(ref float field, float value, float least)
    {
        if (!(value >= least) || !float.IsFinite(value) || value == field) return;
        field = value;
        settingsChanged = true;
    }

    /// <summary>Lays the grid again when what it was laid from changed; looks at most once a frame.</summary>
    private void Refresh()
    {
        int version = engine.Physics.StaticVersion;
        if (version == seenPhysicsVersion && !settingsChanged && !surfacesChanged && !relayDue) return;
        // Agents with a collider of their own but no body move it every frame: one look a frame is enough.
        long frame = engine.Time.FrameCount;
        if (engine.InFrame && frame == checkedFrame) return;
        checkedFrame = frame;
        seenPhysicsVersion = version;
        int print = Collect();
        bool forced = settingsChanged || (surfacesChanged && shapes.Count > 0);
        if (!forced && print == fingerprint && shapes.Count == obstacleCount)
        {
            relayDue = false;
            surfacesChanged = false;
            return;
        }
        if (!TakeRebuildToken())
        {
            relayDue = true;
            return;
        }
        relayDue = false;
        settingsChanged = false;
        surfacesChanged = false;
        fingerprint = print;
        obstacleCount = shapes.Count;
        builder.Build(grid, shapes, this, cellSize, out _);
        BuildCount++;
    }

    /// <summary>
    /// A scene whose bodiless colliders move every frame would otherwise lay the grid every frame; a few lays at
    /// once are always allowed (a scene load, a door), more only as game time goes on.
    /// </summary>
    private bool TakeRebuildToken()
    {
        double now = engine.Time.Now;
        rebuildTokens = MathF.Min(RebuildBurst, rebuildTokens + (float)(now - tokensAt) * RebuildsPerSecond);
        tokensAt = now;
        if (rebuildTokens < 1f) return false;
        rebuildTokens -= 1f;
        return true;
    }

    /// <summary>The fixed colliders agents walk around, and a summary of where they all stand.</summary>
    private int Collect()
    {
        engine.Physics.CollectStaticSolids(colliders, shapes);
        var hash = new HashCode();
        int kept = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!obstacleLayers.Includes(c.Object.Layer) || CarriedByAgent(c.Object)) continue;
            var s = shapes[i];
            colliders[kept] = c;
            shapes[kept] = s;
            kept++;
            hash.Add(s.Kind);
            hash.Add(s.Min);
            hash.Add(s.Max);
            hash.Add(s.AxisX);
            hash.Add(s.AxisZ);
        }
        shapes.RemoveRange(kept, shapes.Count - kept);
        // The shapes are what the grid is laid from; the colliders are let go, or a left scene would live on here.
        colliders.Clear();
        return hash.ToHashCode();
    }

    /// <summary>An agent's own collider walks with it: it is no obstacle, least of all to itself.</summary>
    private static bool CarriedByAgent(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            var comps = x.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is NavAgent) return true;
            }
        }
        return false;
    }
}
