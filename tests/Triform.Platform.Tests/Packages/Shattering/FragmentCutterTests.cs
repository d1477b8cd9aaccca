/*
 * Checks FragmentCutter.Cut on a single renderer, without running a whole shatter. Part builds a
 * moved, turned and scaled shape in a ShatterYard, Cut fills a list the test hands in, and the
 * assertions add up the pieces' scales to see that nothing of the part is lost. The random seeds
 * are fixed, so a run can be repeated.
 */
using System.Numerics;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Packages.Shattering;

/// <summary>Cutting one part: how many pieces, of what shape, and that they fill the part.</summary>
public class FragmentCutterTests
{
    private readonly ShatterYard yard = new();

    /// <summary>
    /// The offset and the tilt matter: pieces left in the part's local space would fail the centre
    /// check.
    /// </summary>
    private MeshRenderer Part(PrimitiveShape shape, Vector3 scale)
    {
        var o = yard.E.Create("part");
        o.Transform.Position = new Vector3(3f, 2f, 1f);
        o.Transform.Rotation = Angles.FromEuler(20f, 35f, 0f);
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        return r;
    }

    [Theory]
    [InlineData(8, 1f, 1f, 1f)]
    [InlineData(16, 4f, 1f, 0.5f)]
    [InlineData(5, 0.3f, 2f, 0.3f)]
    public void BoxPiecesTileTheBoxExactly(int asked, float x, float y, float z)
    {
        var part = Part(PrimitiveShape.Box, new Vector3(x, y, z));
        var pieces = new List<FragmentPiece>();

        int n = FragmentCutter.Cut(part, asked, new EngineRandom(3), pieces);

        // Fewer pieces than asked are accepted, but more than half: asking for 8 allows 5 to 8,
        // asking for 5 allows 3 to 5.
        Assert.InRange(n, Math.Max(1, asked / 2 + 1), asked);
        float volume = 0f;
        var centre = Vector3.Zero;
        foreach (var p in pieces)
        {
            Assert.Equal(PrimitiveShape.Box, p.Shape);
            volume += p.Scale.X * p.Scale.Y * p.Scale.Z;
            // Weighted by volume, so that dividing by the total gives the common centre; the
            // volume sum alone would miss misplaced pieces.
            centre += p.Position * (p.Scale.X * p.Scale.Y * p.Scale.Z);
        }
        Assert.Equal(x * y * z, volume, 3);
        Assert.True(Vector3.Distance(part.Transform.Position, centre / volume) < 1e-3f, "the pieces balance on the part's centre");
    }

    [Fact]
    public void ALongCylinderIsSlicedIntoDiscsAndAConeKeepsItsTip()
    {
        var pieces = new List<FragmentPiece>();
        FragmentCutter.Cut(Part(PrimitiveShape.Cylinder, new Vector3(0.3f, 3f, 0.3f)), 4, new EngineRandom(1), pieces);
        Assert.Equal(4, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(PrimitiveShape.Cylinder, p.Shape));
        float height = 0f;
        foreach (var p in pieces) height += p.Scale.Y;
        // Slices across the axis share out the length, so their Y scales add up to 3.
        Assert.Equal(3f, height, 3);

        pieces.Clear();
        FragmentCutter.Cut(Part(PrimitiveShape.Cone, new Vector3(0.5f, 2f, 0.5f)), 4, new EngineRandom(1), pieces);
        Assert.Single(pieces, p => p.Shape == PrimitiveShape.Cone);
        Assert.Equal(3, pieces.FindAll(p => p.Shape == PrimitiveShape.Cylinder).Count);
    }
}
