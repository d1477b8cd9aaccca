using System.Numerics;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.Packages.Minimap;

public class MapClipTests
{
    private static readonly UiRectangle Map = new(100f, 100f, 200f, 100f);

    [Theory]
    [InlineData(120f, 120f, 280f, 180f, true, 120f, 120f, 280f, 180f)] // inside: unchanged
    [InlineData(0f, 150f, 400f, 150f, true, 100f, 150f, 300f, 150f)] // across: cut at both sides
    [InlineData(200f, 150f, 200f, 400f, true, 200f, 150f, 200f, 200f)] // out through the bottom
    [InlineData(50f, 50f, 350f, 250f, true, 125f, 100f, 275f, 200f)] // slanting through top and bottom
    [InlineData(0f, 0f, 90f, 300f, false, 0f, 0f, 0f, 0f)] // wholly left of it
    [InlineData(40f, 150f, 140f, 50f, false, 0f, 0f, 0f, 0f)] // passes just outside the corner
    [InlineData(150f, 150f, 150f, 150f, true, 150f, 150f, 150f, 150f)] // a point inside
    public void ALineIsCutToTheMap(float ax, float ay, float bx, float by, bool kept, float cax, float cay, float cbx, float cby)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(kept, MapClip.Segment(ref a, ref b, Map));
        if (!kept) return;
        Assert.True(Vector2.Distance(a, new Vector2(cax, cay)) < 1e-3f, $"start {a}");
        Assert.True(Vector2.Distance(b, new Vector2(cbx, cby)) < 1e-3f, $"end {b}");
    }
}
