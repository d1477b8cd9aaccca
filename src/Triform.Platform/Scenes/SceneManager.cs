using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Scenes;

/// <summary>
/// Loads scenes from the build list. A load replaces the current scene at the end of the frame it was asked
/// for (at once when asked outside a frame): every object not kept across scenes is destroyed, then the new
/// scene is built. Static fields of game classes are not touched.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How much a background load advances each frame before it waits for activation.</summary>
    public const float BackgroundStep = 0.3f;

    private readonly Engine engine;
    private SceneDefinition? requested;
    private SceneLoadOperation? background;
    private bool activating;

    internal SceneManager(Engine engine, SceneList list)
    {
        this.engine = engine;
        List = list;
    }

    public SceneList List { get; }

    public string ActiveName { get; private set; } = "";

    public int ActiveIndex { get; private set; } = -1;

    public int LoadCount { get; private set; }

    public bool Load(string name) => Request(List.ByName(name), name);

    public bool Load(int index) => Request(List.ByIndex(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public bool ReloadActive() => Load(ActiveName);

    /// <summary>
    /// Starts loading in the background. With <paramref name="allowActivation"/> false the gate is closed from the
    /// start, so the new scene cannot replace this one before the caller opens it, whenever the caller gets round
    /// to looking at the operation.
    /// </summary>
    public SceneLoadOperation? LoadInBackground(string name, bool allowActivation = true) =>
        Background(List.ByName(name), name, allowActivation);

    public SceneLoadOperation? LoadInBackground(int index, bool allowActivation = true) =>
        Background(List.ByIndex(index), index.ToString(System.Globalization.CultureInfo.InvariantCulture), allowActivation);

    private bool Request(SceneDefinition? scene, string asked)
    {
        if (scene == null)
        {
            engine.Log.Error($"no scene '{asked}' in the build list");
            return false;
        }
        // A load asked for outright wins over a background load still waiting at its gate: the scene that asked for
        // that one is going, and nobody would be left to open the gate, or worse, it opens later over this scene.
        background = null;
        // Inside a frame, or while a load is tearing down and building (its hooks may ask for another), the load
        // waits its turn: the last one asked for is built once the current work is done.
        if (engine.InFrame || activating) requested = scene;
        else Activate(scene);
        return true;
    }

    private SceneLoadOperation? Background(SceneDefinition? scene, string asked, bool allowActivation)
    {
        if (scene == null)
        {
            engine.Log.Error($"no scene '{asked}' in the build list");
            return null;
        }
        background = new SceneLoadOperation(scene) { AllowActivation = allowActivation };
        return background;
    }

    /// <summary>End of frame: a requested load happens, a background load advances.</summary>
    internal void EndOfFrame()
    {
        if (requested != null)
        {
            var s = requested;
            requested = null;
            Activate(s);
            return;
        }
        var op = background;
        if (op == null) return;
        if (op.Progress < 0.9f)
        {
            op.Progress = MathF.Min(0.9f, op.Progress + BackgroundStep);
            return;
        }
        if (!op.AllowActivation) return;
        background = null;
        Activate(op.Scene);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private void Activate(SceneDefinition scene)
    {
        activating = true;
        try
        {
            engine.ClearScene();
            ActiveName = scene.Name;
            ActiveIndex = scene.Index;
            LoadCount++;
            engine.Lifecycle.BeginBuild();
            try
            {
                scene.Build(engine);
            }
            finally
            {
                engine.Lifecycle.EndBuild();
            }
            engine.Log.Info($"scene '{scene.Name}' loaded");
        }
        finally
        {
            activating = false;
        }
        if (requested != null && !engine.InFrame)
        {
            var next = requested;
            requested = null;
            Activate(next);
        }
    }
}
