using System.Numerics;
using System.Runtime.InteropServices;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Writes a primitive shape moved by a GL-space transform into vertex buffers. Texture coordinates are baked as
/// the lighting shader would project them on the part itself (along its own axes, one repeat per metre times the
/// tiling), so a texture rides with a moving part instead of sliding over it.
/// </summary>
public static class PartBaker
{
    public static void Bake(MeshData shape, in Matrix4x4 transform, float tiling, int firstVertex,
        Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uvs, Span<ushort> indices)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var scale = new Vector3(
            new Vector3(transform.M11, transform.M12, transform.M13).Length(),
            new Vector3(transform.M21, transform.M22, transform.M23).Length(),
            new Vector3(transform.M31, transform.M32, transform.M33).Length()) * tiling;
        var from = CollectionsMarshal.AsSpan(shape.Positions);
        var along = CollectionsMarshal.AsSpan(shape.Normals);
        for (int i = 0; i < from.Length; i++)
        {
            var p = from[i];
            var n = along[i];
            positions[i] = Vector3.Transform(p, transform);
            var turned = Vector3.TransformNormal(n, normalMatrix);
            float len = turned.Length();
            normals[i] = len > 1e-12f ? turned / len : Vector3.UnitY;
            uvs[i] = Projected(p * scale, Vector3.Abs(n));
        }
        var corners = CollectionsMarshal.AsSpan(shape.Indices);
        // A mirroring transform turns triangles inside out; swapping two corners keeps them facing out.
        bool flip = transform.GetDeterminant() < 0f;
        for (int i = 0; i < corners.Length; i += 3)
        {
            indices[i] = (ushort)(corners[i] + firstVertex);
            indices[i + 1] = (ushort)(corners[flip ? i + 2 : i + 1] + firstVertex);
            indices[i + 2] = (ushort)(corners[flip ? i + 1 : i + 2] + firstVertex);
        }
    }

    /// <summary>The lighting shader's projection: the surface's two axes across its main normal axis.</summary>
    private static Vector2 Projected(Vector3 p, Vector3 a) =>
        a.X >= a.Y && a.X >= a.Z ? new Vector2(p.Z, p.Y) : a.Y >= a.Z ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
}
