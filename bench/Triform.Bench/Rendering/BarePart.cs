using System.Numerics;
using Raylib_cs;
using Triform.Platform.Rendering;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Bench.Rendering;

/// <summary>One primitive as the bare loop draws it: a mesh, a GL-space matrix (Raylib layout) and a material.</summary>
public struct BarePart
{
    public PrimitiveShape Shape;
    public Matrix4x4 Model;
    public RenderMaterial Material;
    public float TurnDegreesPerSecond;
}
