/*
 * Keeps the GPU copy of the static scenery in step with the render world. Sync compares version
 * numbers and, when they differ, frees the old meshes, has StaticMerger group the renderers and
 * uploads each group with its bounds. The list owns its meshes until the next rebuild or Dispose,
 * so a batch held across a Sync can refer to an unloaded mesh.
 */
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>The merged static meshes on the GPU, rebuilt when the render world's static set changes.</summary>
public sealed class StaticScenery : IDisposable
{
    private readonly List<StaticBatch> batches = new();
    private readonly PrimitiveLibrary shapes;
    /// <summary>
    /// Starts at -1 so that a world still at version 0 is built on the first Sync.
    /// </summary>
    private int version = -1;

    public StaticScenery(PrimitiveLibrary shapes) => this.shapes = shapes;

    public IReadOnlyList<StaticBatch> Batches => batches;

    public int Rebuilds { get; private set; }

    public void Sync(RenderWorld world)
    {
        if (world.StaticVersion == version) return;
        version = world.StaticVersion;
        Unload();
        foreach (var g in StaticMerger.Merge(world.StaticRenderers, shapes.Data))
        {
            // The merger closes a group before adding a shape that would overflow it, so a shape
            // over the limit by itself leaves an empty group behind.
            if (g.Mesh.VertexCount == 0) continue;
            var (centre, radius) = g.Mesh.BoundingSphere();
            var (min, max) = g.Mesh.Bounds();
            batches.Add(new StaticBatch(g.Material, GpuMesh.Upload(g.Mesh), centre, radius, g.Parts, g.Wide, min, max));
        }
        Rebuilds++;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var b in batches) Raylib.UnloadMesh(b.Mesh);
        batches.Clear();
    }
}
