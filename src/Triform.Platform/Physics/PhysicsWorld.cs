using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Physics;

/// <summary>
/// Colliders, bodies and the queries against them. Once per fixed step it moves the bodies, pushes them out of
/// solid colliders and reports trigger overlaps (enter, stay every step, exit) and solid contacts (enter) to the
/// objects involved, in an order fixed by when the colliders joined the world.
/// Ray tests and overlap queries leave triggers out unless asked to include them, so a shot is not stopped by
/// a pickup's volume. Bad input (a zero or not-a-number direction, a negative distance or radius) is logged
/// once per kind and finds nothing.
/// </summary>
public sealed class PhysicsWorld
{
    public const float DefaultCellSize = 4f;

    private readonly Engine engine;
    private readonly ColliderSet set;
    private readonly SceneQueries queries;
    private readonly PairFinder finder = new();
    private readonly PairTracker tracker = new();
    private readonly ContactStore contacts = new();
    private readonly BodyMover mover = new();
    private readonly ReportDispatcher dispatcher;
    private readonly List<Body> bodies = new();
    // The step's working lists start large enough for a busy arena, so play does not grow them a little at a time.
    private readonly List<SolverContact> solve = new(256);
    private readonly List<PairEvent> events = new(256);
    private Vector3 gravity = new(0f, -9.81f, 0f);

    // Row a, bit b: whether colliders on layers a and b touch. Kept symmetric; everything touches at first.
    private readonly int[] layerRows = NewLayerRows();

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        set = new ColliderSet(engine.Log, DefaultCellSize);
        queries = new SceneQueries(set);
        dispatcher = new ReportDispatcher(engine);
    }

    /// <summary>Acceleration of every body that uses gravity; (0, -9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!Collider.Finite(value))
            {
                Bad("gravity", $"gravity of {value} refused");
                return;
            }
            gravity = value;
        }
    }

    /// <summary>
    /// Edge of a broadphase cell in metres: about the size of the common collider works best. Changing it
    /// rebuilds the grid.
    /// </summary>
    public float CellSize
    {
        get => set.CellSize;
        set
        {
            if (!Collider.Positive(value))
            {
                Bad("cell-size", $"broadphase cell size of {value} refused");
                return;
            }
            if (value != set.CellSize) set.Rebuild(value);
        }
    }

    /// <summary>
    /// Lets colliders on layers <paramref name="a"/> and <paramref name="b"/> touch or pass through each other (both
    /// ways; a equal to b for colliders of one layer). A pair that may not touch neither pushes nor reports, and a
    /// trigger overlap it had reports its exit on the next step. Ray tests are not affected: they go by their masks.
    /// The setting belongs to the world and outlasts scene loads.
    /// </summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        if ((uint)a >= 32u || (uint)b >= 32u)
        {
            Bad("layer-pair", $"layers {a} and {b}: a layer is 0 to 31; the pair is left as it was");
            return;
        }
        if (collide)
        {
            layerRows[a] |= 1 << b;
            layerRows[b] |= 1 << a;
        }
        else
        {
            layerRows[a] &= ~(1 << b);
            layerRows[b] &= ~(1 << a);
        }
    }

    public bool LayersCollide(int a, int b) => CollidingLayers(a).Includes(b);

    /// <summary>The layers that a collider on <paramref name="layer"/> touches; nothing for a layer outside 0..31.</summary>
    public LayerMask CollidingLayers(int layer) => (uint)layer < 32u ? new LayerMask(layerRows[layer]) : LayerMask.Nothing;

    public int ColliderCount => set.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Pairs touching or overlapping after the last step (reported or not yet started).</summary>
    public int PairCount => tracker.Count;

    public long StepCount { get; private set; }

    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, out hit, maxDistance, LayerMask.Everything);

    /// <summary>
    /// The nearest collider on a layer of <paramref name="mask"/> that the ray enters within
    /// <paramref name="maxDistance"/>. Triggers are passed through unless <paramref name="hitTriggers"/>; a
    /// collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask, bool hitTriggers = false)
    {
        hit = default;
        if (!CheckRay(origin, ref direction, maxDistance)) return false;
        set.Sync();
        return queries.Raycast(origin, direction, maxDistance, mask, hitTriggers, out hit);
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results) =>
        OverlapSphere(center, radius, results, LayerMask.Everything);

    /// <summary>
    /// Appends every collider on a layer of <paramref name="mask"/> that reaches into the ball to
    /// <paramref name="results"/> (oldest first; the list is not cleared) and answers how many were added.
    /// Triggers are left out unless <paramref name="includeTriggers"/>.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask mask, bool includeTriggers = false)
    {
        if (results == null) return Bad("overlap-list", "overlap query without a result list finds nothing");
        if (!Collider.Finite(center)) return Bad("overlap-center", "overlap query at a not-a-number centre finds nothing");
        if (!(radius >= 0f) || !float.IsFinite(radius)) return Bad("overlap-radius", $"overlap query with radius {radius} finds nothing");
        set.Sync();
        return queries.OverlapSphere(center, radius, mask, includeTriggers, results);
    }

    /// <summary>A ray test that skips the grid and tries every collider: the baseline the bench measures against.</summary>
    internal bool RaycastByScan(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask)
    {
        hit = default;
        if (!CheckRay(origin, ref direction, maxDistance)) return false;
        set.Sync();
        return queries.RaycastByScan(origin, direction, maxDistance, mask, hitTriggers: false, out hit);
    }

    internal bool RaycastOne(Collider c, Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance)
    {
        hit = default;
        if (!CheckRay(origin, ref direction, maxDistance)) return false;
        set.Sync();
        ref var p = ref set[c.Proxy];
        if (!p.Placed || !RayShapes.Cast(p.Shape, origin, direction, maxDistance, out float t, out var n)) return false;
        hit = new RayHit(origin + direction * t, n, t, c);
        return true;
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        StepCount++;
        set.Sync();
        mover.Integrate(bodies, gravity, dt, this);
        set.Sync();
        tracker.BeginStep();
        contacts.Clear();
        solve.Clear();
        finder.Find(set, layerRows, tracker, contacts, solve);
        mover.Resolve(solve, bodies);
        events.Clear();
        tracker.Finish(events);
        dispatcher.Deliver(events, contacts);
        events.Clear();
    }

    /// <summary>Changes whenever a collider without a body came, went, moved or changed (after catching up with moves).</summary>
    internal int StaticVersion
    {
        get
        {
            SyncIfMoved();
            return set.StaticVersion;
        }
    }

    /// <summary>
    /// Every placed solid collider without a body, with its world shape: the fixed part of the scene.
    /// The lists are cleared first.
    /// </summary>
    internal void CollectStaticSolids(List<Collider> colliders, List<WorldShape> shapes)
    {
        colliders.Clear();
        shapes.Clear();
        set.Sync();
        for (int id = 0; id < set.HighWater; id++)
        {
            ref var p = ref set[id];
            var c = p.Collider;
            if (c == null || !p.Placed || c.BodyRef != null || c.IsTrigger) continue;
            colliders.Add(c);
            shapes.Add(p.Shape);
        }
    }

    internal void Add(Collider c) => set.Add(c);

    internal void Remove(Collider c) => set.Remove(c);

    internal void QueueRefit(Collider c) => set.Queue(c);

    /// <summary>Called by a watched transform the moment it (or anything above it) moves.</summary>
    internal void TransformMoved(Transform t)
    {
        var comps = t.Object.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c) set.Queue(c);
        }
    }

    /// <summary>Brings the body-of answer up to date for colliders between steps.</summary>
    internal void SyncIfMoved()
    {
        if (set.HasPendingMoves) set.Sync();
    }

    internal void Add(Body b)
    {
        if (b.Registered) return;
        b.Registered = true;
        b.Slot = bodies.Count;
        b.Correction = Vector3.Zero;
        bodies.Add(b);
        QueueTree(b.Object);
    }

    internal void Remove(Body b)
    {
        if (!b.Registered) return;
        var last = bodies[^1];
        bodies[b.Slot] = last;
        last.Slot = b.Slot;
        bodies.RemoveAt(bodies.Count - 1);
        b.Registered = false;
        QueueTree(b.Object);
    }

    /// <summary>The colliders below a body that came or went must find their body again.</summary>
    private void QueueTree(SceneObject o)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c) set.Queue(c);
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) QueueTree(children[i]);
    }

    private static int[] NewLayerRows()
    {
        var rows = new int[32];
        Array.Fill(rows, -1);
        return rows;
    }

    private bool CheckRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!Collider.Finite(origin)) return Refuse("ray-origin", "ray test from a not-a-number origin finds nothing");
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len))
        {
            return Refuse("ray-direction", "ray test along a zero or not-a-number direction finds nothing");
        }
        if (!(maxDistance >= 0f)) return Refuse("ray-distance", $"ray test with a max distance of {maxDistance} finds nothing");
        direction /= len;
        return true;
    }

    private bool Refuse(string key, string message)
    {
        Bad(key, message);
        return false;
    }

    /// <summary>Logs the case once and answers 0 ("nothing found").</summary>
    private int Bad(string key, string message)
    {
        engine.Log.Once(LogLevel.Warning, "physics:" + key, message);
        return 0;
    }
}
