/*
 * Copies a MeshData into a newly allocated Raylib mesh and uploads it once, leaving the caller to
 * unload the result.
 */
using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Drawing;

/// <summary>Hands mesh data to the GPU through Raylib.</summary>
public static class GpuMesh
{
    /// <summary>Uploads; the data must hold at most <see cref="MeshData.MaxVertices"/> vertices.</summary>
    public static Mesh Upload(MeshData data)
    {
        // Checked before anything is allocated, so a refused mesh leaves nothing to free.
        if (data.VertexCount > MeshData.MaxVertices) throw new ArgumentException("too many vertices for one mesh", nameof(data));
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            uvs[i] = data.Uvs[i];
        }
        // The narrowing cast loses nothing for valid indices, since the limit of 65535 vertices
        // makes 65534 the highest.
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = (ushort)data.Indices[i];
        // False asks for static buffers, as the contents are not rewritten here.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
