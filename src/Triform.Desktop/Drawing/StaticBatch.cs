using System.Numerics;
using Raylib_cs;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>Static renderers of one material in one patch of ground, merged into one mesh.</summary>
public sealed class StaticBatch
{
    public StaticBatch(RenderMaterial? material, Mesh mesh, Vector3 centreGl, float radius, int parts, bool wide)
    {
        Material = material;
        Mesh = mesh;
        CentreGl = centreGl;
        Radius = radius;
        Parts = parts;
        Wide = wide;
    }

    public RenderMaterial? Material { get; }
    public Mesh Mesh { get; }
    public Vector3 CentreGl { get; }
    public float Radius { get; }

    /// <summary>How many renderers went into it.</summary>
    public int Parts { get; }

    /// <summary>Made of renderers larger than a patch: drawn after everything else that is opaque.</summary>
    public bool Wide { get; }
}
