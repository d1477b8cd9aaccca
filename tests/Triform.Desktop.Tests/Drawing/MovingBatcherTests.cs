/*
 * Exercises the batcher that gathers moving parts into one mesh per look. A frame goes Clear, then
 * Add for each part, then Bake, after which the batches are read by the index Add returned. The
 * tests cover which parts share a batch, how vertices, normals, indices and texture coordinates
 * come out, where a full batch splits, and that a warmed-up batcher allocates nothing. The two
 * source meshes are built once and shared by the tests, which only read them.
 */
using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Drawing;

public class MovingBatcherTests
{
    private static readonly MeshData Box = PrimitiveMeshes.Build(PrimitiveShape.Box);
    private static readonly MeshData Sphere = PrimitiveMeshes.Build(PrimitiveShape.Sphere);

    [Fact]
    public void RenderersThatLookAlikeShareOneBatchWhicheverMaterialObjectTheyHold()
    {
        var batcher = new MovingBatcher();
        var red = new Material("red", Rgba.Red);
        var redCopy = new Material("red (clone)", Rgba.Red);
        var blue = new Material("blue", Rgba.Blue);
        var redBricks = new Material("red bricks", Rgba.Red, "bricks");
        var glowingRed = new Material("glow", Rgba.Red) { Emission = 1f };
        var fallbackGrey = new Material("grey", new Rgba(0.7f, 0.7f, 0.7f));

        // Neither the material object, the mesh nor the transform separates these two parts, since
        // colour, texture and emission agree.
        int a = batcher.Add(red, Box, Matrix4x4.Identity, 4f, 0);
        int b = batcher.Add(redCopy, Sphere, Matrix4x4.CreateTranslation(3f, 0f, 0f), 1f, 2);
        Assert.Equal(a, b);
        Assert.NotEqual(a, batcher.Add(blue, Box, Matrix4x4.Identity, 0f, 0));
        Assert.NotEqual(a, batcher.Add(redBricks, Box, Matrix4x4.Identity, 0f, 0));
        Assert.NotEqual(a, batcher.Add(glowingRed, Box, Matrix4x4.Identity, 0f, 0));
        // No material draws in the fallback grey, so it batches with a material of that very look.
        Assert.Equal(batcher.Add(null, Box, Matrix4x4.Identity, 0f, 0), batcher.Add(fallbackGrey, Box, Matrix4x4.Identity, 0f, 0));
        // Seven parts were added, but the red pair and the grey pair each share a batch, leaving
        // red, blue, red bricks, glow and grey.
        Assert.Equal(5, batcher.Count);
        batcher.Bake();

        var shared = batcher[a];
        Assert.Equal(2, shared.Parts);
        Assert.Equal(Box.VertexCount + Sphere.VertexCount, shared.VertexCount);
        Assert.Equal(Box.Indices.Count + Sphere.Indices.Count, shared.IndexCount);
        // The nearer of the two parts decides: 1 out of the squared distances 4 and 1.
        Assert.Equal(1f, shared.NearestSquared);
        Assert.Equal(2, shared.LocalLights);
        // The sphere's corners point at its own vertices, after the box's.
        Assert.All(shared.Indices[Box.Indices.Count..].ToArray(), i => Assert.InRange(i, Box.VertexCount, shared.VertexCount - 1));
    }

    [Fact]
    public void AViewThatGrowsByAFewPartsAfterABigOneBakesWithoutAllocating()
    {
        var batcher = new MovingBatcher();
        var material = new Material("m", Rgba.White);
        void Frame(int parts)
        {
            batcher.Clear();
            for (int i = 0; i < parts; i++) batcher.Add(material, Sphere, Matrix4x4.CreateTranslation(i, 0f, 0f), 0f, 0);
            batcher.Bake();
        }
        // Far past the buffers it starts with, then a few parts more: the first growth left room for them.
        Frame(400);
        // The counter covers this thread alone, so tests running on other threads cannot disturb
        // the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(410);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void BakedShapesMatchTheStaticMergeOfTheSameTransformMirroredOrNot()
    {
        // The merged scenery has long been drawn right; a baked part must come out the same.
        var turned = Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4f, 1f, -2f);
        // Scaling X by -1 first makes the determinant negative, which turns triangles inside out
        // unless their corner order is swapped.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * turned;
        foreach (var transform in new[] { turned, mirrored })
        {
            var batcher = new MovingBatcher();
            batcher.Add(new Material("m", Rgba.White), Sphere, transform, 0f, 0);
            batcher.Bake();
            var merged = new MeshData();
            merged.Append(Sphere, transform);
            var baked = batcher[0];
            for (int i = 0; i < merged.VertexCount; i++)
            {
                Assert.True(Vector3.Distance(merged.Positions[i], baked.Positions[i]) < 1e-4f);
                Assert.True(Vector3.Distance(merged.Normals[i], baked.Normals[i]) < 1e-4f);
            }
            // Comparing the indices in order also covers the winding, which the positions and
            // normals alone would not show for the mirrored case.
            Assert.Equal(merged.Indices, baked.Indices.ToArray().Select(i => (int)i));
        }
    }

    [Fact]
    public void TextureCoordinatesRideWithThePartAndKeepOneRepeatPerMetre()
    {
        var bricks = new Material("bricks", Rgba.White, "bricks", tiling: 0.5f);
        var still = new MovingBatcher();
        still.Add(bricks, Box, Matrix4x4.Identity, 0f, 0);
        var moved = new MovingBatcher();
        moved.Add(bricks, Box, Matrix4x4.CreateRotationY(1.1f) * Matrix4x4.CreateTranslation(10f, 2f, 5f), 0f, 0);
        var stretched = new MovingBatcher();
        stretched.Add(bricks, Box, Matrix4x4.CreateScale(4f, 1f, 1f), 0f, 0);
        still.Bake();
        moved.Bake();
        stretched.Bake();

        // Turning and moving a part must leave its coordinates exactly equal, or the texture would
        // swim over the surface as the part moves.
        Assert.Equal(still[0].Uvs.ToArray(), moved[0].Uvs.ToArray());
        for (int i = 0; i < Box.VertexCount; i++)
        {
            var p = Box.Positions[i];
            var n = Vector3.Abs(Box.Normals[i]);
            var uv = still[0].Uvs[i];
            // Projected across the face's main axis, times the tiling, as the lighting shader does.
            var expected = n.X > 0.5f ? new Vector2(p.Z, p.Y) : n.Y > 0.5f ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
            Assert.Equal(expected * 0.5f, uv);
            // Four times as long in X: four times the repeats along X, none more along the other axes.
            var s = stretched[0].Uvs[i];
            // On faces along Y or Z the first coordinate comes from X and grows fourfold; a face
            // along X uses only Z and Y and stays the same. A corner at X 0.5 goes from 0.25 to 1
            // after the 0.5 tiling.
            var longer = n.X > 0.5f ? expected : n.Y > 0.5f ? new Vector2(expected.X * 4f, expected.Y) : new Vector2(expected.X * 4f, expected.Y);
            Assert.True(Vector2.Distance(longer * 0.5f, s) < 1e-5f, $"vertex {i}: {s} instead of {longer * 0.5f}");
        }
    }

    [Fact]
    public void ABatchThatWouldOutgrowSixteenBitIndicesContinuesInANewOne()
    {
        var batcher = new MovingBatcher();
        var grey = new Material("grey", Rgba.Grey);
        // The integer division gives the number of whole spheres that fit into one batch, and one
        // more forces a second. That is why the second batch must hold exactly one part.
        int parts = MeshData.MaxVertices / Sphere.VertexCount + 1;
        for (int i = 0; i < parts; i++) batcher.Add(grey, Sphere, Matrix4x4.CreateTranslation(i, 0f, 0f), 0f, 0);
        batcher.Bake();

        Assert.Equal(2, batcher.Count);
        Assert.Equal(parts, batcher[0].Parts + batcher[1].Parts);
        Assert.All(new[] { batcher[0], batcher[1] }, b => Assert.True(b.VertexCount <= MeshData.MaxVertices));
        Assert.Equal(1, batcher[1].Parts);
        // Each batch is a mesh of its own, its corners counted from its own first vertex.
        Assert.Equal(Sphere.Indices, batcher[1].Indices.ToArray().Select(i => (int)i));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var batcher = new MovingBatcher();
        var looks = new[] { new Material("a", Rgba.Red), new Material("b", Rgba.Blue, "bricks"), new Material("c", Rgba.Green) };
        void Frame(int shift)
        {
            batcher.Clear();
            // The shift changes which look comes first but not the sizes: over 300 parts each look
            // gets 50 boxes and 50 spheres. Any allocation would therefore come from the changed
            // order, not from growth.
            for (int i = 0; i < 300; i++) batcher.Add(looks[(i + shift) % 3], i % 2 == 0 ? Box : Sphere, Matrix4x4.CreateTranslation(i, 0f, 0f), i, i % 4);
            batcher.Bake();
        }
        // Two unmeasured frames let the buffers reach their size and the code paths run once
        // before counting starts.
        Frame(0);
        Frame(1);
        // The looks come in another order than before, as they do when things turn in and out of view.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Still three after three frames, so Clear keeps the batches of earlier frames from piling
        // up.
        Assert.Equal(3, batcher.Count);
    }
}
