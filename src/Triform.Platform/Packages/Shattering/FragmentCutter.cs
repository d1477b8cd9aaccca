using System.Numerics;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Shattering;

/// <summary>
/// Cuts a primitive part into pieces along a jittered grid in the part's own space, the grid finest along the
/// part's longest sides. A piece keeps the part's shape where the cut leaves it whole: boxes give boxes, a
/// cylinder or cone cut across its axis gives discs and a tip, a capsule its middle and its ends. Cuts through
/// round sides give chunks (small boxes), and a cell the round shape does not reach gives nothing.
/// </summary>
public static class FragmentCutter
{
    private const float Jitter = 0.3f;

    /// <summary>Appends up to <paramref name="pieces"/> pieces of the renderer; answers how many were added.</summary>
    public static int Cut(MeshRenderer part, int pieces, EngineRandom random, List<FragmentPiece> into)
    {
        var t = part.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var shape = part.Shape;
        var half = PrimitiveBounds.HalfExtents(shape);
        if (shape == PrimitiveShape.Plane) half.Y = MathF.Max(0.015f / MathF.Max(scale.Y, 1e-4f), 0.01f);
        var world = half * 2f * scale;
        Grid(world, Math.Max(1, pieces), out int nx, out int ny, out int nz);
        bool axial = nx == 1 && nz == 1;
        Span<float> xs = stackalloc float[nx + 1];
        Span<float> ys = stackalloc float[ny + 1];
        Span<float> zs = stackalloc float[nz + 1];
        Splits(xs, half.X, random);
        Splits(ys, half.Y, random);
        Splits(zs, half.Z, random);
        var m = t.LocalToWorld;
        var rotation = t.Rotation;
        int added = 0;
        for (int ix = 0; ix < nx; ix++)
        {
            for (int iy = 0; iy < ny; iy++)
            {
                for (int iz = 0; iz < nz; iz++)
                {
                    var lo = new Vector3(xs[ix], ys[iy], zs[iz]);
                    var hi = new Vector3(xs[ix + 1], ys[iy + 1], zs[iz + 1]);
                    if (!Piece(shape, lo, hi, axial, out var pieceShape, out var centre, out var size)) continue;
                    into.Add(new FragmentPiece
                    {
                        Shape = pieceShape,
                        Position = Vector3.Transform(centre, m),
                        Rotation = rotation,
                        Scale = size * scale,
                        Source = part,
                    });
                    added++;
                }
            }
        }
        return added;
    }

    /// <summary>Cells per axis, at most <paramref name="pieces"/> in all, halving the longest cell side each time.</summary>
    private static void Grid(Vector3 size, int pieces, out int nx, out int ny, out int nz)
    {
        nx = ny = nz = 1;
        while (nx * ny * nz * 2 <= pieces)
        {
            float x = size.X / nx, y = size.Y / ny, z = size.Z / nz;
            if (x >= y && x >= z) nx *= 2;
            else if (y >= z) ny *= 2;
            else nz *= 2;
        }
    }

    /// <summary>Cut positions from -half to +half, evenly spaced but each inner one shifted a little at random.</summary>
    private static void Splits(Span<float> at, float half, EngineRandom random)
    {
        int n = at.Length - 1;
        float step = 2f * half / n;
        for (int i = 0; i <= n; i++) at[i] = -half + step * i;
        for (int i = 1; i < n; i++) at[i] += random.Range(-Jitter, Jitter) * step;
    }

    private static bool Piece(PrimitiveShape shape, Vector3 lo, Vector3 hi, bool axial, out PrimitiveShape piece, out Vector3 centre, out Vector3 size)
    {
        centre = (lo + hi) * 0.5f;
        size = hi - lo;
        piece = PrimitiveShape.Box;
        switch (shape)
        {
            case PrimitiveShape.Box:
            case PrimitiveShape.Plane:
                return true;
            case PrimitiveShape.Sphere:
                return Chunk(centre.Length(), 0.5f, ref size);
            case PrimitiveShape.Cylinder:
                if (axial)
                {
                    piece = PrimitiveShape.Cylinder;
                    size = new Vector3(1f, size.Y, 1f);
                    return true;
                }
                return Chunk(new Vector2(centre.X, centre.Z).Length(), 0.5f, ref size);
            case PrimitiveShape.Cone:
                return ConePiece(lo.Y, hi.Y, centre, axial, ref piece, ref size);
            case PrimitiveShape.Capsule:
                return CapsulePiece(lo.Y, hi.Y, centre, axial, ref piece, ref size);
            default:
                return true;
        }
    }

    /// <summary>A box chunk of a round shape: kept when its centre is inside, a little smaller than its cell.</summary>
    private static bool Chunk(float fromAxis, float radius, ref Vector3 size)
    {
        if (fromAxis > radius) return false;
        size *= 0.85f;
        return true;
    }

    // The cone's radius is 0.5 at its base (y -0.5) and 0 at its tip (y +0.5).
    private static float ConeRadius(float y) => 0.5f * (0.5f - y);

    private static bool ConePiece(float y0, float y1, Vector3 centre, bool axial, ref PrimitiveShape piece, ref Vector3 size)
    {
        if (!axial)
        {
            float r = ConeRadius(centre.Y);
            if (new Vector2(centre.X, centre.Z).Length() > r) return false;
            size *= 0.8f;
            return true;
        }
        float h = y1 - y0;
        if (y1 >= 0.5f - 1e-4f)
        {
            piece = PrimitiveShape.Cone;
            float d = 2f * ConeRadius(y0);
            size = new Vector3(d, h, d);
            return true;
        }
        piece = PrimitiveShape.Cylinder;
        float mean = ConeRadius(y0) + ConeRadius(y1);
        size = new Vector3(mean, h, mean);
        return true;
    }

    // The capsule is a cylinder from y -0.5 to +0.5 with half balls of radius 0.5 on its ends (to y ±1).
    private static bool CapsulePiece(float y0, float y1, Vector3 centre, bool axial, ref PrimitiveShape piece, ref Vector3 size)
    {
        float h = y1 - y0;
        float outer = MathF.Max(MathF.Abs(y0), MathF.Abs(y1));
        float inner = MathF.Min(MathF.Abs(y0), MathF.Abs(y1));
        if (y0 < 0f && y1 > 0f) inner = 0f;
        float r = inner <= 0.5f ? 0.5f : MathF.Sqrt(MathF.Max(0f, 0.25f - (inner - 0.5f) * (inner - 0.5f)));
        if (!axial)
        {
            if (new Vector2(centre.X, centre.Z).Length() > r) return false;
            size *= 0.85f;
            return true;
        }
        if (outer <= 0.5f + 1e-4f)
        {
            piece = PrimitiveShape.Cylinder;
            size = new Vector3(1f, h, 1f);
            return true;
        }
        piece = PrimitiveShape.Sphere;
        size = new Vector3(2f * r, h, 2f * r);
        return true;
    }
}
