using Triform.Platform.Core;

namespace Triform.Bench.Soak;

/// <summary>What is alive at one moment: managed memory after a full collection, and the engine's things by kind.</summary>
public readonly record struct SoakCensus(long Bytes, int SceneObjects, int Components, int EngineObjects)
{
    /// <summary>
    /// Engine objects: templates and the clones waiting in their pools, colliders, bodies, contact pairs,
    /// components taking the frame hook, sequences, delayed calls and delayed destructions.
    /// </summary>
    public static SoakCensus Take(Engine engine)
    {
        SoakStatics.LetGoOfLeftScenes();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        int objects = 0, components = 0;
        var roots = engine.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Count(roots[i], ref objects, ref components);
        int engineObjects = engine.TemplateCount + engine.PooledClones + engine.Physics.ColliderCount + engine.Physics.BodyCount +
                            engine.Physics.PairCount + engine.Lifecycle.FrameHookCount + engine.Scheduler.RunningSequences +
                            engine.Scheduler.PendingCalls + engine.Scheduler.PendingDestroys;
        return new SoakCensus(bytes, objects, components, engineObjects);
    }

    /// <summary>Growth from <paramref name="start"/> to this, in percent of the start; the larger of objects and components.</summary>
    public double ObjectGrowthFrom(SoakCensus start) =>
        Math.Max(Math.Max(Growth(start.SceneObjects, SceneObjects), Growth(start.Components, Components)),
            Growth(start.EngineObjects, EngineObjects));

    public double MemoryGrowthFrom(SoakCensus start) => Growth(start.Bytes, Bytes);

    public override string ToString() =>
        $"{Bytes / 1024.0 / 1024.0:0.0} MB managed, {SceneObjects} scene objects, {Components} components, {EngineObjects} engine objects";

    private static double Growth(double from, double to) => from <= 0 ? 0 : (to - from) * 100.0 / from;

    private static void Count(SceneObject o, ref int objects, ref int components)
    {
        objects++;
        components += o.Components.Count;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Count(children[i], ref objects, ref components);
    }
}
