using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Each primitive shape once on the CPU (for merging) and once on the GPU (for single draws), and a coarse copy
/// on the CPU for moving parts drawn small.
/// </summary>
public sealed class PrimitiveLibrary : IDisposable
{
    private readonly MeshData[] data;
    private readonly MeshData[] coarse;
    private readonly Mesh[] meshes;

    public PrimitiveLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        data = new MeshData[shapes.Length];
        coarse = new MeshData[shapes.Length];
        meshes = new Mesh[shapes.Length];
        foreach (var s in shapes)
        {
            data[(int)s] = PrimitiveMeshes.Build(s);
            coarse[(int)s] = PrimitiveMeshes.Build(s, PrimitiveMeshes.CoarseSegments);
            meshes[(int)s] = GpuMesh.Upload(data[(int)s]);
        }
    }

    public MeshData Data(PrimitiveShape shape) => data[Index(shape)];

    public MeshData CoarseData(PrimitiveShape shape) => coarse[Index(shape)];

    public Mesh Mesh(PrimitiveShape shape) => meshes[Index(shape)];

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
    }

    private int Index(PrimitiveShape shape) => (uint)shape < (uint)meshes.Length ? (int)shape : 0;
}
