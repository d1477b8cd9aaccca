/*
 * Builds the vertices and triangles of the primitive shapes on the CPU, centred on the origin.
 * Build makes an empty MeshData, one builder appends to it, and a last pass settles which way the
 * triangles face. Builders share nothing but that mesh. They find triangle corners by the index
 * AddVertex returns or by the order in which vertices went in, so a change to that order must be
 * matched in the index arithmetic.
 */
using System.Numerics;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Low-poly versions of the primitive shapes, sized as <see cref="PrimitiveShape"/> says. The software renderer
/// pays per vertex, so round shapes keep to <see cref="Segments"/> sides, and to <see cref="CoarseSegments"/> for
/// parts too small on screen for the difference to show.
/// </summary>
public static class PrimitiveMeshes
{
    public const int Segments = 12;
    public const int CoarseSegments = 6;

    /// <summary>A plane is a grid of this many cells a side, so that light and haze worked out per vertex follow it.</summary>
    public const int PlaneCells = 8;

    public static MeshData Build(PrimitiveShape shape) => Build(shape, Segments);

    /// <summary>The shape with round parts of <paramref name="segments"/> sides (an even number) and two thirds as many rings.</summary>
    public static MeshData Build(PrimitiveShape shape, int segments)
    {
        var m = new MeshData();
        switch (shape)
        {
            case PrimitiveShape.Box: Box(m); break;
            case PrimitiveShape.Sphere: RoundBody(m, 0f, segments); break;
            case PrimitiveShape.Capsule: RoundBody(m, 0.5f, segments); break;
            case PrimitiveShape.Cylinder: Cylinder(m, segments); break;
            case PrimitiveShape.Cone: Cone(m, segments); break;
            // Planes land here, and so does any value not listed above; like the box, the grid
            // ignores the segment count.
            default: Grid(m, PlaneCells); break;
        }
        // Must follow the builders, which do not settle winding themselves: Cap lists its corners
        // in the same order for an upward and a downward end.
        m.FaceTrianglesAlongNormals();
        return m;
    }

    /// <summary>
    /// Each face brings its own four vertices, 24 in all, because a corner shared between faces
    /// could hold only one normal.
    /// </summary>
    private static void Box(MeshData m)
    {
        Face(m, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, 0.5f);
        Face(m, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.5f);
        Face(m, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, 0.5f);
        Face(m, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.5f);
        Face(m, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.5f);
        Face(m, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, 0.5f);
    }

    /// <summary>A unit square facing <paramref name="n"/>, <paramref name="offset"/> out from the centre.</summary>
    private static void Face(MeshData m, Vector3 n, Vector3 u, Vector3 v, float offset)
    {
        var c = n * offset;
        int a = m.AddVertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0f, 1f));
        int b = m.AddVertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1f, 1f));
        int d = m.AddVertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1f, 0f));
        int e = m.AddVertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0f, 0f));
        m.AddQuad(a, b, d, e);
    }

    private static void Grid(MeshData m, int cells)
    {
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float u = i / (float)cells, v = j / (float)cells;
                m.AddVertex(new Vector3(u - 0.5f, 0f, v - 0.5f), Vector3.UnitY, new Vector2(u, v));
            }
        }
        int row = cells + 1;
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // Vertices lie row by row, cells + 1 to a row: with 8 cells, i = 2 and j = 1 give
                // the quad 11, 12, 21, 20.
                int a = j * row + i;
                m.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        }
    }

    /// <summary>A sphere of radius 0.5 whose halves sit <paramref name="stretch"/> above and below the centre.</summary>
    private static void RoundBody(MeshData m, float stretch, int segments)
    {
        // Kept even so that one ring falls on the equator, where a capsule is split: 12 segments
        // give 8 stacks, 6 give 4.
        int stacks = Math.Max(2, segments * 2 / 3 / 2 * 2);
        int rings = 0;
        for (int j = 0; j <= stacks; j++)
        {
            float phi = MathF.PI * j / stacks;
            // A capsule's equator goes in twice, once at each half's offset, and the quads between
            // those two rings form its straight side. So 8 stacks make 10 rings here but 9 for a
            // sphere.
            if (stretch > 0f && j == stacks / 2)
            {
                Ring(m, phi, stretch, j / (float)stacks, segments);
                rings++;
                Ring(m, phi, -stretch, j / (float)stacks, segments);
            }
            else
            {
                Ring(m, phi, j < stacks / 2 ? stretch : -stretch, j / (float)stacks, segments);
            }
            rings++;
        }
        int perRing = segments + 1;
        for (int r = 0; r + 1 < rings; r++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = r * perRing + i, b = a + 1, c = a + perRing + 1, d = a + perRing;
                // A pole ring's vertices all meet at one point, so a quad there would include a
                // triangle without area; the first and last bands get only the other one.
                if (r == 0) m.AddTriangle(a, c, d);
                else if (r == rings - 2) m.AddTriangle(a, b, d);
                else m.AddQuad(a, b, c, d);
            }
        }
    }

    private static void Ring(MeshData m, float phi, float yOffset, float v, int segments)
    {
        // One vertex more than there are sides: the last repeats the first's place with u = 1, so
        // the texture does not run backwards across the last side.
        for (int i = 0; i <= segments; i++)
        {
            float theta = MathF.PI * 2f * i / segments;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            m.AddVertex(n * 0.5f + new Vector3(0f, yOffset, 0f), n, new Vector2(i / (float)segments, v));
        }
    }

    private static void Cylinder(MeshData m, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            var dir = Around(i, segments);
            m.AddVertex(dir * 0.5f + new Vector3(0f, 0.5f, 0f), dir, new Vector2(i / (float)segments, 0f));
            m.AddVertex(dir * 0.5f - new Vector3(0f, 0.5f, 0f), dir, new Vector2(i / (float)segments, 1f));
        }
        // Top and bottom vertices alternate, so corner i has its top at 2i and its bottom at 2i +
        // 1.
        for (int i = 0; i < segments; i++) m.AddQuad(i * 2, i * 2 + 2, i * 2 + 3, i * 2 + 1);
        Cap(m, 0.5f, Vector3.UnitY, segments);
        Cap(m, -0.5f, -Vector3.UnitY, segments);
    }

    private static void Cone(MeshData m, int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            var d0 = Around(i, segments);
            var d1 = Around(i + 1, segments);
            var mid = Around(i + 0.5f, segments);
            // The side leans in by half a metre over one metre of height.
            var n0 = Vector3.Normalize(d0 + new Vector3(0f, 0.5f, 0f));
            var n1 = Vector3.Normalize(d1 + new Vector3(0f, 0.5f, 0f));
            var nt = Vector3.Normalize(mid + new Vector3(0f, 0.5f, 0f));
            int a = m.AddVertex(d0 * 0.5f - new Vector3(0f, 0.5f, 0f), n0, new Vector2(i / (float)segments, 1f));
            int b = m.AddVertex(d1 * 0.5f - new Vector3(0f, 0.5f, 0f), n1, new Vector2((i + 1) / (float)segments, 1f));
            // The tip is added afresh for each side, with the normal and u of that side's middle,
            // since no single normal suits them all.
            int t = m.AddVertex(new Vector3(0f, 0.5f, 0f), nt, new Vector2((i + 0.5f) / segments, 0f));
            m.AddTriangle(a, b, t);
        }
        Cap(m, -0.5f, -Vector3.UnitY, segments);
    }

    /// <summary>
    /// The rim is written anew rather than shared with the side, because it needs the cap's flat
    /// normal and disc-shaped texture coordinates.
    /// </summary>
    private static void Cap(MeshData m, float y, Vector3 n, int segments)
    {
        int centre = m.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int first = m.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            var d = Around(i, segments);
            m.AddVertex(d * 0.5f + new Vector3(0f, y, 0f), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int i = 0; i < segments; i++) m.AddTriangle(centre, first + i, first + i + 1);
    }

    /// <summary>
    /// Takes a fraction so that Cone can ask for the direction halfway between two corners. Steps
    /// run from +X towards +Z: with 12 segments, i = 3 gives +Z.
    /// </summary>
    private static Vector3 Around(float i, int segments)
    {
        float theta = MathF.PI * 2f * i / segments;
        return new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }
}
