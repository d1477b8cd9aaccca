using System.Numerics;
using Raylib_cs;
using RenderMaterial = Triform.Platform.Rendering.Material;

namespace Triform.Desktop.Drawing;

/// <summary>Static renderers of one material in one patch of ground, merged into one mesh.</summary>
public sealed class StaticBatch
{
    public StaticBatch(RenderMaterial? material, Mesh mesh, Vector3 centreGl, float radius, int parts, bool wide, Vector3 minGl, Vector3 maxGl)
    {
        MinGl = minGl;
        MaxGl = maxGl;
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

    /// <summary>Corners of the box around the mesh, in GL space.</summary>
    public Vector3 MinGl { get; }
    public Vector3 MaxGl { get; }

    /// <summary>How many renderers went into it.</summary>
    public int Parts { get; }

    /// <summary>Made of renderers larger than a patch: drawn after everything else that is opaque.</summary>
    public bool Wide { get; }

    /// <summary>
    /// Squared distance from a GL-space point to the box around the mesh. Wide meshes are ordered by it: their
    /// spheres are as big as the arena and hold the eye, but a roof's box is nearer the camera above it than the
    /// ground's box is.
    /// </summary>
    public float BoxDistanceSquared(Vector3 pointGl) => Vector3.DistanceSquared(pointGl, Vector3.Clamp(pointGl, MinGl, MaxGl));
}
