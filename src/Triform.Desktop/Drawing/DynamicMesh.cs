using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Drawing;

/// <summary>
/// A mesh on the GPU whose contents are replaced every frame from a <see cref="MovingBatch"/>; it grows when a
/// batch outgrows it and otherwise keeps its buffers.
/// </summary>
public sealed unsafe class DynamicMesh : IDisposable
{
    private Mesh mesh;
    private int vertexCapacity;
    private int indexCapacity;

    /// <summary>Uploads the batch and returns the mesh to draw, counted to the batch's size.</summary>
    public Mesh Fill(MovingBatch batch)
    {
        if (batch.VertexCount > vertexCapacity || batch.IndexCount > indexCapacity)
        {
            Dispose();
            vertexCapacity = Math.Min(MeshData.MaxVertices, Capacity(vertexCapacity, batch.VertexCount));
            indexCapacity = Capacity(indexCapacity, batch.IndexCount);
            mesh = new Mesh(vertexCapacity, (indexCapacity + 2) / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            Raylib.UploadMesh(ref mesh, true);
        }
        Update(Mesh.VboIdIndexVertices, batch.Positions);
        Update(Mesh.VboIdIndexNormals, batch.Normals);
        Update(Mesh.VboIdIndexTexCoords, batch.Uvs);
        Update(Mesh.VboIdIndexIndices, batch.Indices);
        var drawn = mesh;
        drawn.VertexCount = batch.VertexCount;
        drawn.TriangleCount = batch.IndexCount / 3;
        return drawn;
    }

    public void Dispose()
    {
        if (vertexCapacity > 0) Raylib.UnloadMesh(mesh);
        vertexCapacity = indexCapacity = 0;
    }

    private void Update<T>(int buffer, ReadOnlySpan<T> data) where T : unmanaged
    {
        fixed (T* p = data) Raylib.UpdateMeshBuffer(mesh, buffer, p, data.Length * sizeof(T), 0);
    }

    private static int Capacity(int current, int needed)
    {
        int c = Math.Max(1024, current);
        while (c < needed) c *= 2;
        return c;
    }
}
