using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Platform.Rendering;

/// <summary>
/// What there is to draw: the live renderers (moving and static apart), lights, cameras and particle emitters
/// of the scene, kept as plain lists the drawer walks without allocating. Particles move here, once a frame.
/// </summary>
public sealed class RenderWorld
{
    private readonly Engine engine;
    private readonly RenderList<MeshRenderer> moving = new();
    private readonly RenderList<MeshRenderer> still = new();
    private readonly RenderList<Light> lights = new();
    private readonly RenderList<CameraView> cameras = new();
    private readonly RenderList<ParticleEmitter> emitters = new();
    private readonly RenderList<ModelLook> looks = new();
    private readonly List<SceneObject> tagged = new();

    internal RenderWorld(Engine engine) => this.engine = engine;

    /// <summary>Renderers that may move; drawn one by one.</summary>
    public IReadOnlyList<MeshRenderer> MovingRenderers => moving.Items;

    /// <summary>Renderers marked static; the drawer merges them.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => still.Items;

    public IReadOnlyList<Light> Lights => lights.Items;

    public IReadOnlyList<CameraView> Cameras => cameras.Items;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters.Items;

    /// <summary>The shown models that say what they are, for the screen view.</summary>
    public IReadOnlyList<ModelLook> Looks => looks.Items;

    /// <summary>Goes up whenever the static set changes, so the drawer knows to merge again.</summary>
    public int StaticVersion { get; private set; }

    public RenderEnvironment Environment { get; } = new();

    /// <summary>Random numbers for looks only, so effects never shift the game's own sequence.</summary>
    internal EngineRandom EffectsRandom { get; } = new(7919);

    /// <summary>The first active, enabled camera tagged "MainCamera" in scene order, or null.</summary>
    public CameraView? MainCamera
    {
        get
        {
            CameraView? only = null;
            int candidates = 0;
            var list = cameras.Items;
            for (int i = 0; i < list.Count; i++)
            {
                if (!list[i].Object.CompareTag(CameraView.MainCameraTag)) continue;
                only = list[i];
                candidates++;
            }
            return candidates <= 1 ? only : FirstInSceneOrder();
        }
    }

    /// <summary>Static renderers were moved or changed after the scene was built: merge them again.</summary>
    public void MarkStaticChanged() => StaticVersion++;

    internal void Add(MeshRenderer r)
    {
        r.InStaticList = r.IsStatic;
        if ((r.InStaticList ? still : moving).Add(r) && r.InStaticList) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        if ((r.InStaticList ? still : moving).Remove(r) && r.InStaticList) StaticVersion++;
    }

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(CameraView c) => cameras.Add(c);

    internal void Remove(CameraView c) => cameras.Remove(c);

    internal void Add(ParticleEmitter e) => emitters.Add(e);

    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    internal void Add(ModelLook m) => looks.Add(m);

    internal void Remove(ModelLook m) => looks.Remove(m);

    internal void Update(float dt)
    {
        var list = emitters.Items;
        // An emitter may destroy its object here; that waits for the end of the frame, so the list holds still.
        for (int i = 0; i < list.Count; i++) list[i].Simulate(dt);
    }

    private CameraView? FirstInSceneOrder()
    {
        tagged.Clear();
        engine.Objects.FindAllWithTag(CameraView.MainCameraTag, tagged);
        CameraView? found = null;
        for (int i = 0; i < tagged.Count && found == null; i++)
        {
            var c = tagged[i].GetComponent<CameraView>();
            if (c != null && c.IsActiveAndEnabled) found = c;
        }
        // Emptied at once: a scene left after the last look-up would live on through this list.
        tagged.Clear();
        return found;
    }
}
