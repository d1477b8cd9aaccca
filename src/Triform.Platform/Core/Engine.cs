using System.Numerics;
using Triform.Platform.Audio;
using Triform.Platform.Input;
using Triform.Platform.Logging;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.Scenes;
using Triform.Platform.Services;
using Triform.Platform.Storage;
using Triform.Platform.Time;
using Triform.Platform.UI;

namespace Triform.Platform.Core;

/// <summary>
/// One running game: the scene, the clock and every facility, driven one frame at a time on one thread.
/// A frame runs input, the due physics steps, frame hooks, delayed calls and sequences, late hooks,
/// particles, the destruction queue, any scene load that was asked for, and finally the placing of world canvases.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<SceneObject> templates = new();
    private readonly IPreferenceStore ownStore;
    private readonly IAnalytics ownAnalytics;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Log();
        CatchComponentFaults = options.CatchComponentFaults;
        Random = new EngineRandom(options.Seed);
        Store = ownStore = options.Store ?? new MemoryPreferenceStore(Log);
        App = options.App ?? new RecordingAppServices();
        Analytics = ownAnalytics = options.Analytics ?? new RecordingAnalytics();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Messages = new Messenger(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this, options.Scenes ?? new SceneList());
        Physics = new PhysicsWorld(this);
        Input = new InputState(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Render = new RenderWorld(this);
        Clones = new CloneReuse(this);
        Current = this;
    }

    /// <summary>The engine most recently made; static game code reaches the running game through it.</summary>
    public static Engine? Current { get; private set; }

    public Clock Time { get; } = new();
    public EngineRandom Random { get; }
    public Log Log { get; }
    /// <summary>The store the game reads and writes now: the one the engine was made with, or a stand-in for a while.</summary>
    public IPreferenceStore Store { get; private set; }

    public IAppServices App { get; }

    public IAnalytics Analytics { get; private set; }

    /// <summary>A stand-in store and analytics are in use (<see cref="StandIn"/>).</summary>
    public bool StandingIn => !ReferenceEquals(Store, ownStore) || !ReferenceEquals(Analytics, ownAnalytics);
    public ObjectRegistry Objects { get; }
    public Lifecycle Lifecycle { get; }
    public Messenger Messages { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RenderWorld Render { get; }

    internal CloneReuse Clones { get; }

    /// <summary>
    /// Plays on other preferences and analytics until <see cref="EndStandIn"/>: whatever the game earns or reports
    /// meanwhile goes there, and the engine's own are not touched. Components read the store each time they need
    /// it, so every one of them sees the swap at once; none keeps the old store.
    /// </summary>
    public void StandIn(IPreferenceStore store, IAnalytics analytics)
    {
        Store = store;
        Analytics = analytics;
    }

    /// <summary>Back to the store and analytics the engine was made with.</summary>
    public void EndStandIn()
    {
        Store = ownStore;
        Analytics = ownAnalytics;
    }

    public bool CatchComponentFaults { get; set; }

    /// <summary>
    /// Faults of components caught (with <see cref="CatchComponentFaults"/>) since the engine started: every one,
    /// though the log tells each kind only once.
    /// </summary>
    public int FaultCount { get; private set; }

    /// <summary>Templates kept out of the scene; for benches that watch for leaks.</summary>
    public int TemplateCount => templates.Count;

    /// <summary>Ended clones waiting in their templates' pools to be spawned again.</summary>
    public int PooledClones
    {
        get
        {
            int n = 0;
            for (int i = 0; i < templates.Count; i++) n += templates[i].Pool?.Count ?? 0;
            return n;
        }
    }

    /// <summary>True between the start and the end of <see cref="Frame"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        InFrame = true;
        int steps = Time.BeginFrame(realDelta);
        Input.BeginFrame();
        Ui.Dispatch();
        for (int i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            Lifecycle.RunPhysics();
            Physics.Step(Clock.FixedStep);
            Time.InFixedStep = false;
        }
        Lifecycle.StartPending();
        Lifecycle.RunFrame();
        Scheduler.RunDue();
        Lifecycle.RunLate();
        Render.Update(Time.Delta);
        Audio.Update();
        FlushDestroyQueue();
        InFrame = false;
        Scenes.EndOfFrame();
        // Last, so a freshly loaded scene's bars are placed before its first drawing.
        Ui.PlaceWorldCanvases();
    }

    /// <summary>Counts a caught fault and logs it the first time its kind (<paramref name="key"/>) is seen.</summary>
    internal void Fault(string key, string message)
    {
        FaultCount++;
        Log.Once(LogLevel.Error, key, message);
    }

    /// <summary>A new root object of the scene.</summary>
    public SceneObject Create(string name)
    {
        var o = new SceneObject(this, name, template: false);
        Objects.AddRoot(o);
        Lifecycle.Adopt(o);
        return o;
    }

    /// <summary>A new template: kept out of the scene, never run, only copied by <see cref="Spawn(SceneObject)"/>.</summary>
    public SceneObject CreateTemplate(string name)
    {
        var o = new SceneObject(this, name, template: true);
        templates.Add(o);
        return o;
    }

    internal SceneObject NewObject(string name, SceneObject? parent) => parent == null ? Create(name) : parent.AddChild(name);

    public SceneObject Spawn(SceneObject original) =>
        Spawn(original, original.Transform.Position, original.Transform.Rotation);

    /// <summary>
    /// A copy of the whole tree with the values its fields hold now, placed at the given spot. Its hooks run
    /// once the copy is complete. A template that reuses its clones may answer with an ended one, set anew.
    /// </summary>
    public SceneObject Spawn(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        Lifecycle.BeginBuild();
        try
        {
            var copy = original.ReuseClones && original.IsTemplate ? Clones.Revive(original) : null;
            if (copy == null)
            {
                copy = Cloner.Clone(this, original, out var map);
                Clones.Note(original, copy, map);
            }
            if (parent != null) copy.SetParent(parent, keepWorld: false);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            return copy;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>
    /// Makes clones of a template that reuses them until <paramref name="count"/> wait in its pool, so that the
    /// first busy moments of a level (a volley, a chain of blasts) build nothing. They never wake: their hooks
    /// first run when a spawn brings one out.
    /// </summary>
    public void PrepareClones(SceneObject template, int count)
    {
        if (!template.ReuseClones || !template.IsTemplate || template.IsDestroyed) return;
        count = Math.Min(count, CloneReuse.MaxPooled);
        Lifecycle.BeginBuild();
        try
        {
            for (int guard = 0; (template.Pool?.Count ?? 0) < count && guard < count; guard++)
            {
                var copy = Cloner.Clone(this, template, out var map);
                Clones.Note(template, copy, map);
                bool reusable = copy.Record != null;
                if (reusable)
                {
                    var parts = copy.Record!.Parts;
                    for (int i = 0; i < parts.Length; i++) parts[i].MakeReady();
                }
                DestroyNow(copy);
                if (!reusable) return; // a template whose clones cannot be reused
            }
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Destroys at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(SceneObject? o, float delay = 0f)
    {
        if (o == null || o.IsDestroyed || o.QueuedForDestroy) return;
        if (delay > 0f)
        {
            Scheduler.DestroyLater(o, null, delay);
            return;
        }
        if (CanDestroyAtOnce)
        {
            DestroyNow(o);
            return;
        }
        o.QueuedForDestroy = true;
        destroyQueue.Add(o);
    }

    public void Destroy(Component? c, float delay = 0f)
    {
        if (c == null || c.IsDestroyed) return;
        if (delay > 0f) Scheduler.DestroyLater(null, c, delay);
        else if (CanDestroyAtOnce) DestroyNow(c);
        else componentDestroyQueue.Add(c);
    }

    // Outside a frame (tests, tools) destruction is immediate, except while hooks or a build are running:
    // taking things away under them would upset the lists they walk.
    private bool CanDestroyAtOnce => !InFrame && !Lifecycle.InHook && !Lifecycle.Building;

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.Detach();
        if (o.IsTemplate)
        {
            templates.Remove(o);
            o.Pool = null;
        }
        Retire(o);
        Clones.Keep(o);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        Lifecycle.Retire(c);
        c.Object.RemoveComponent(c);
    }

    private void Retire(SceneObject o)
    {
        bool wasActive = o.ActiveInScene;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++) Lifecycle.Retire(comps[i]);
        o.ActiveInScene = false;
        o.IsDestroyed = true;
        if (wasActive) Scheduler.StopSequencesOf(o);
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Retire(children[i]);
    }

    private void FlushDestroyQueue()
    {
        // Destroyed hooks may queue more of either kind; keep going until both queues are empty.
        int ci = 0, oi = 0;
        while (ci < componentDestroyQueue.Count || oi < destroyQueue.Count)
        {
            while (ci < componentDestroyQueue.Count) DestroyNow(componentDestroyQueue[ci++]);
            while (oi < destroyQueue.Count) DestroyNow(destroyQueue[oi++]);
        }
        componentDestroyQueue.Clear();
        destroyQueue.Clear();
    }

    /// <summary>Removes everything of the current scene except what is kept across scenes.</summary>
    internal void ClearScene()
    {
        // Hooks of what goes may leave things behind (a pickup, an effect); those go too. The passes are
        // bounded so that a hook that always leaves something cannot hold the load up for ever.
        const int MaxPasses = 8;
        var doomed = new List<SceneObject>();
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            FlushDestroyQueue();
            doomed.Clear();
            foreach (var r in Objects.Roots)
            {
                if (!r.SurvivesSceneChanges) doomed.Add(r);
            }
            foreach (var t in templates)
            {
                if (!t.SurvivesSceneChanges) doomed.Add(t);
            }
            if (doomed.Count == 0) break;
            foreach (var o in doomed) DestroyNow(o);
        }
        FlushDestroyQueue();
        Scheduler.DropDestroyed();
    }
}
