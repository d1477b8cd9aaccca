using Triform.Desktop.Drawing;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Tests.Drawing;

public class DetailChoiceTests
{
    // 720 rows at 60 degrees: a metre one metre away spans about 624 pixels from the centre to the edge.
    private const float PixelsPerUnit = 360f / 0.57735f;

    [Theory]
    [InlineData(0.5f, 200f, true)] // 1.6 px of radius
    [InlineData(0.5f, 95f, true)] // 3.3 px
    [InlineData(0.5f, 85f, false)] // 3.7 px: the six sides would start to show
    [InlineData(0.5f, 2f, false)]
    [InlineData(3f, 2f, false)] // the eye inside the part
    public void OnlyPartsOfAFewPixelsTakeTheCoarseMesh(float radius, float distance, bool coarse)
    {
        Assert.Equal(coarse, DetailChoice.Coarse(radius, distance, PixelsPerUnit));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cone)]
    public void TheCoarseMeshIsTheSameShapeForFarFewerVertices(PrimitiveShape shape)
    {
        var fine = PrimitiveMeshes.Build(shape);
        var coarse = PrimitiveMeshes.Build(shape, PrimitiveMeshes.CoarseSegments);
        Assert.True(coarse.VertexCount * 3 <= fine.VertexCount * 2, $"{coarse.VertexCount} of {fine.VertexCount}");
        var (fineMin, fineMax) = fine.Bounds();
        var (min, max) = coarse.Bounds();
        // Six sides reach out as far as twelve do along X and in height; across, they come within 14%.
        Assert.Equal(fineMax.Y, max.Y, 3);
        Assert.Equal(fineMin.Y, min.Y, 3);
        Assert.InRange(max.X, fineMax.X * 0.86f, fineMax.X + 1e-4f);
        Assert.InRange(max.Z, fineMax.Z * 0.86f, fineMax.Z + 1e-4f);
    }
}
