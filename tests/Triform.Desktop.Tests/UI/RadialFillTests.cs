/*
 * Checks the outline of a partly filled radial image by its area and by single points. The points
 * form a fan: the rectangle's centre first, then points along its edge in sweep order, with 0
 * degrees at the top. Screen coordinates are used, so y = 0 is the top edge.
 */
using System.Numerics;
using Triform.Desktop.UI;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.UI;

public class RadialFillTests
{
    private static readonly UiRectangle Square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// Sums the triangles between the centre and each pair of neighbouring edge points. The
    /// absolute value makes both sweep directions count as positive, and fewer than three points
    /// give 0.
    /// </summary>
    private static float Area(List<Vector2> fan)
    {
        float a = 0f;
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            var u = fan[i] - fan[0];
            var v = fan[i + 1] - fan[0];
            a += MathF.Abs(u.X * v.Y - u.Y * v.X) * 0.5f;
        }
        return a;
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2500f)]
    [InlineData(0.5f, 5000f)]
    [InlineData(0.125f, 1250f)]
    [InlineData(1f, 10000f)]
    public void TheSliceCoversItsShareOfTheRect(float amount, float area)
    {
        var fan = new List<Vector2>();
        RadialFill.Outline(Square, 0f, amount, clockwise: true, fan);
        Assert.Equal(area, Area(fan), 0);
    }

    [Fact]
    public void ClockwiseFromTheTopGoesRightFirst()
    {
        var fan = new List<Vector2>();
        RadialFill.Outline(Square, 0f, 0.25f, clockwise: true, fan);
        Near(new Vector2(50f, 50f), fan[0]);
        Near(new Vector2(50f, 0f), fan[1]);
        Near(new Vector2(100f, 0f), fan[2]); // the corner is part of the outline
        Near(new Vector2(100f, 50f), fan[^1]);

        RadialFill.Outline(Square, 0f, 0.25f, clockwise: false, fan);
        Near(new Vector2(0f, 50f), fan[^1]);
    }

    [Fact]
    public void AWideRectIsSweptAlongItsOwnEdges()
    {
        var fan = new List<Vector2>();
        var wide = new UiRectangle(0f, 0f, 200f, 50f);
        // Starting at 90 degrees means the middle of the right edge, and half a turn ends at the
        // middle of the left one, covering half of 200 * 50.
        RadialFill.Outline(wide, 90f, 0.5f, clockwise: true, fan);
        Near(new Vector2(200f, 25f), fan[1]);
        Near(new Vector2(0f, 25f), fan[^1]);
        Assert.Equal(5000f, Area(fan), 0);
    }
}
