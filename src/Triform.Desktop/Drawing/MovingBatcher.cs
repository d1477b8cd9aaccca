using System.Numerics;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Sorts a frame's opaque moving renderers into batches by look (a new batch of the same look when one is full),
/// then bakes them all into one set of buffers, each batch a run of it. The buffers only grow with the frame's
/// whole vertex count, which settles within a few frames, so a steady frame allocates nothing.
/// </summary>
public sealed class MovingBatcher
{
    /// <summary>Batches made ready up front: more looks than this in one view are rare, so play seldom adds any.</summary>
    public const int ReadyBatches = 64;

    private readonly List<MovingBatch> batches = new(ReadyBatches);
    private readonly Dictionary<SurfaceKey, int> open = new(ReadyBatches);
    private Part[] parts = new Part[256];
    private int partCount;
    private Vector3[] positions = new Vector3[4096];
    private Vector3[] normals = new Vector3[4096];
    private Vector2[] uvs = new Vector2[4096];
    private ushort[] indices = new ushort[8192];
    private int[] writtenVertices = new int[ReadyBatches];
    private int[] writtenIndices = new int[ReadyBatches];

    public MovingBatcher()
    {
        for (int i = 0; i < ReadyBatches; i++) batches.Add(new MovingBatch(this));
    }

    public int Count { get; private set; }

    public MovingBatch this[int index] => batches[index];

    public void Clear()
    {
        open.Clear();
        Count = 0;
        partCount = 0;
    }

    /// <summary>Puts one renderer's shape in the batch of its look; returns that batch's index.</summary>
    public int Add(RenderMaterial? material, MeshData shape, in Matrix4x4 glTransform, float distanceSquared, int localLights)
    {
        var key = SurfaceKey.Of(material);
        if (!open.TryGetValue(key, out int index) || !batches[index].Fits(shape.VertexCount))
        {
            index = Count++;
            if (index == batches.Count) batches.Add(new MovingBatch(this));
            batches[index].Reset(key, material);
            open[key] = index;
        }
        batches[index].Count(shape, distanceSquared, localLights);
        if (partCount == parts.Length) Array.Resize(ref parts, partCount * 2);
        parts[partCount++] = new Part(shape, glTransform, index);
        return index;
    }

    /// <summary>Writes every part added since <see cref="Clear"/> into its batch's run of the buffers.</summary>
    public void Bake()
    {
        int vertices = 0, corners = 0;
        if (writtenVertices.Length < Count)
        {
            writtenVertices = new int[Math.Max(Count, writtenVertices.Length * 2)];
            writtenIndices = new int[writtenVertices.Length];
        }
        for (int b = 0; b < Count; b++)
        {
            var batch = batches[b];
            batch.VertexStart = vertices;
            batch.IndexStart = corners;
            writtenVertices[b] = writtenIndices[b] = 0;
            vertices += batch.VertexCount;
            corners += batch.IndexCount;
        }
        Grow(ref positions, vertices);
        Grow(ref normals, vertices);
        Grow(ref uvs, vertices);
        Grow(ref indices, corners);
        for (int i = 0; i < partCount; i++)
        {
            ref readonly var part = ref parts[i];
            var batch = batches[part.Batch];
            int v = batch.VertexStart + writtenVertices[part.Batch], n = part.Shape.VertexCount;
            int c = batch.IndexStart + writtenIndices[part.Batch], k = part.Shape.Indices.Count;
            PartBaker.Bake(part.Shape, part.Transform, batch.Key.Tiling, writtenVertices[part.Batch],
                positions.AsSpan(v, n), normals.AsSpan(v, n), uvs.AsSpan(v, n), indices.AsSpan(c, k));
            writtenVertices[part.Batch] += n;
            writtenIndices[part.Batch] += k;
        }
    }

    internal ReadOnlySpan<Vector3> PositionsOf(MovingBatch b) => positions.AsSpan(b.VertexStart, b.VertexCount);
    internal ReadOnlySpan<Vector3> NormalsOf(MovingBatch b) => normals.AsSpan(b.VertexStart, b.VertexCount);
    internal ReadOnlySpan<Vector2> UvsOf(MovingBatch b) => uvs.AsSpan(b.VertexStart, b.VertexCount);
    internal ReadOnlySpan<ushort> IndicesOf(MovingBatch b) => indices.AsSpan(b.IndexStart, b.IndexCount);

    // Half as much again as asked for: a view that grows by a few parts after the first big one must not copy the
    // whole buffer again.
    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) array = new T[Math.Max(needed + needed / 2, array.Length * 2)];
    }

    private readonly record struct Part(MeshData Shape, Matrix4x4 Transform, int Batch);
}
