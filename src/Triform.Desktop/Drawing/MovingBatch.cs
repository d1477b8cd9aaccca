using System.Numerics;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Moving renderers of one look for one frame, drawn as one mesh: the software renderer pays far more for each
/// draw than for the vertices in it. Its vertices live in the batcher's shared buffers, once baked.
/// </summary>
public sealed class MovingBatch
{
    private readonly MovingBatcher owner;

    internal MovingBatch(MovingBatcher owner) => this.owner = owner;

    public SurfaceKey Key { get; private set; }

    /// <summary>The first member's material: every member looks the same, so any of them binds for all.</summary>
    public RenderMaterial? Material { get; private set; }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int Parts { get; private set; }

    /// <summary>The most local lights any member needs.</summary>
    public int LocalLights { get; private set; }

    /// <summary>Squared distance from the eye to the nearest member, for drawing near things first.</summary>
    public float NearestSquared { get; private set; }

    internal int VertexStart { get; set; }
    internal int IndexStart { get; set; }

    public ReadOnlySpan<Vector3> Positions => owner.PositionsOf(this);
    public ReadOnlySpan<Vector3> Normals => owner.NormalsOf(this);
    public ReadOnlySpan<Vector2> Uvs => owner.UvsOf(this);

    /// <summary>Corners of the batch's triangles, counted from its own first vertex.</summary>
    public ReadOnlySpan<ushort> Indices => owner.IndicesOf(this);

    internal void Reset(SurfaceKey key, RenderMaterial? material)
    {
        Key = key;
        Material = material;
        VertexCount = IndexCount = Parts = LocalLights = 0;
        NearestSquared = float.MaxValue;
    }

    /// <summary>Whether a shape of that many vertices still fits the 16-bit indices of one mesh.</summary>
    internal bool Fits(int vertices) => VertexCount + vertices <= MeshData.MaxVertices;

    internal void Count(MeshData shape, float distanceSquared, int localLights)
    {
        VertexCount += shape.VertexCount;
        IndexCount += shape.Indices.Count;
        Parts++;
        LocalLights = Math.Max(LocalLights, localLights);
        NearestSquared = MathF.Min(NearestSquared, distanceSquared);
    }
}
