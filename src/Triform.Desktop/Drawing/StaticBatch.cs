using System.Numerics;
using Raylib_cs;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>Static renderers of one material in one patch of ground, merged into one mesh.</summary>
public sealed class StaticBatch
{
    public StaticBatch(RenderMaterial? material, Mesh mesh, Vector3 centreGl, float radius, int parts)
    {
        Material = material;
        Mesh = mesh;
        CentreGl = centreGl;
        Radius = radius;
        Parts = parts;
    }

    public RenderMaterial? Material { get; }
    public Mesh Mesh { get; }
    public Vector3 CentreGl { get; }
    public float Radius { get; }

    /// <summary>How many renderers went into it.</summary>
    public int Parts { get; }
}
