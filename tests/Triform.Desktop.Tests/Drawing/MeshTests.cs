/*
 * Checks the geometry the drawer works from: the primitive meshes at both levels of detail, the
 * merging of static renderers into larger meshes, and the procedural texture pixels. The primitive
 * tests run over each shape with both segment counts and look at bounds, winding and symmetry. The
 * merge tests create static renderers in a headless engine and pass its list to StaticMerger along
 * with the mesh builder, so no window is needed.
 */
using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Drawing;

public class MeshTests
{
    /// <summary>
    /// Pairs each shape with both segment counts, so the coarse meshes must keep the same rules as
    /// the fine ones.
    /// </summary>
    public static IEnumerable<object[]> ShapesAndDetail() => Enum.GetValues<PrimitiveShape>()
        .SelectMany(s => new[] { new object[] { s, PrimitiveMeshes.Segments }, new object[] { s, PrimitiveMeshes.CoarseSegments } });

    [Theory]
    [MemberData(nameof(ShapesAndDetail))]
    public void PrimitivesAreLowPolyFaceOutwardAndFitTheirBounds(PrimitiveShape shape, int segments)
    {
        var m = PrimitiveMeshes.Build(shape, segments);
        Assert.InRange(m.VertexCount, 4, 300);
        Assert.Equal(0, m.Indices.Count % 3);
        var half = PrimitiveBounds.HalfExtents(shape);
        float radius = PrimitiveBounds.Radius(shape);
        foreach (var p in m.Positions)
        {
            Assert.True(MathF.Abs(p.X) <= half.X + 1e-4f && MathF.Abs(p.Y) <= half.Y + 1e-4f && MathF.Abs(p.Z) <= half.Z + 1e-4f, $"{p} outside {half}");
            Assert.True(p.Length() <= radius + 1e-4f);
        }
        for (int i = 0; i < m.Indices.Count; i += 3)
        {
            Vector3 a = m.Positions[m.Indices[i]], b = m.Positions[m.Indices[i + 1]], c = m.Positions[m.Indices[i + 2]];
            // The cross product follows the corner order, so its sign against the outward
            // direction tells whether the triangle is wound to face out.
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // pole slivers
            // Every shape is convex, so a front face points away from the centre (the plane: upward).
            var centroid = (a + b + c) / 3f;
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(ShapesAndDetail))]
    public void ShapesAreTheirOwnMirrorImageInZ(PrimitiveShape shape, int segments)
    {
        // The drawer relies on it when it mirrors the world into GL space.
        var m = PrimitiveMeshes.Build(shape, segments);
        foreach (var p in m.Positions)
        {
            var mirrored = new Vector3(p.X, p.Y, -p.Z);
            // The mirrored point may be a different vertex, so the whole list is searched; 1e-8 is
            // a squared distance, a tolerance of 0.0001.
            Assert.Contains(m.Positions, q => Vector3.DistanceSquared(q, mirrored) < 1e-8f);
        }
    }

    [Fact]
    public void StaticRenderersMergeByMaterialAndPatchInGlSpace()
    {
        var host = new HeadlessHost();
        var e = host.Engine;
        var brick = new Material("brick", Rgba.Red);
        var glass = new Material("glass", Rgba.Blue);
        MeshRenderer Wall(Vector3 at, Material m)
        {
            var r = e.Create("wall").AddComponent<MeshRenderer>();
            r.Material = m;
            r.IsStatic = true;
            r.Transform.Position = at;
            return r;
        }
        // The first two walls share material and patch and merge; glass differs in material, and
        // the last brick wall lies one patch further along Z. That makes three groups.
        Wall(new Vector3(1f, 0f, 5f), brick);
        Wall(new Vector3(3f, 0f, 7f), brick);
        Wall(new Vector3(2f, 0f, 6f), glass);
        Wall(new Vector3(2f, 0f, 6f + StaticMerger.PatchSize), brick);

        var groups = StaticMerger.Merge(e.Render.StaticRenderers, PrimitiveMeshes.Build);
        Assert.Equal(3, groups.Count);
        var near = Assert.Single(groups, g => g.Material == brick && g.Parts == 2);
        // Two boxes of 24 vertices each. They are centred at Z 5 and 7 and reach half a unit
        // either way, so they span 4.5 to 7.5, negated in GL space.
        Assert.Equal(48, near.Mesh.VertexCount);
        // World +Z is GL -Z.
        Assert.All(near.Mesh.Positions, p => Assert.InRange(p.Z, -7.5f, -4.5f));
        Assert.Single(groups, g => g.Material == glass);
    }

    [Fact]
    public void AMergedMeshNeverOutgrowsSixteenBitIndexes()
    {
        var host = new HeadlessHost();
        var stone = new Material("stone", Rgba.Grey);
        // The pebbles share one material and are given no position, so only the vertex limit can
        // split them into several groups.
        for (int i = 0; i < 800; i++)
        {
            var r = host.Engine.Create("pebble").AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            r.Material = stone;
            r.IsStatic = true;
        }
        var groups = StaticMerger.Merge(host.Engine.Render.StaticRenderers, PrimitiveMeshes.Build);
        Assert.True(groups.Count > 1);
        Assert.All(groups, g => Assert.InRange(g.Mesh.VertexCount, 1, MeshData.MaxVertices));
        // The parts must still add up after the split: no renderer is lost or merged twice.
        Assert.Equal(800, groups.Sum(g => g.Parts));
    }

    [Fact]
    public void EveryNamedTextureIsMadeAndUnknownNamesAreNot()
    {
        foreach (var name in ProceduralTextures.All)
        {
            var pixels = TexturePixels.Make(name)!;
            Assert.Equal(TexturePixels.Size * TexturePixels.Size * 4, pixels.Length);
            // Pixels take four bytes, so each fourth byte is the same channel; more than one value
            // there means the texture has a pattern.
            Assert.True(pixels.Where((_, i) => i % 4 == 0).Distinct().Count() > 1, $"{name} is flat");
        }
        Assert.Null(TexturePixels.Make("marble"));
    }
}
