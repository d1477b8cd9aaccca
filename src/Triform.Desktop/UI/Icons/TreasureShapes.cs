using System.Numerics;
using Triform.Platform.Rendering;
using static Triform.Desktop.UI.Icons.Sdf;

namespace Triform.Desktop.UI.Icons;

/// <summary>The two icons with colours of their own: a gold coin and a yellow star.</summary>
public static class TreasureShapes
{
    private static readonly Rgba DeepGold = new(0.72f, 0.45f, 0.06f);
    private static readonly Rgba Gold = new(1f, 0.78f, 0.18f);
    private static readonly Rgba PaleGold = new(1f, 0.92f, 0.55f);
    private static readonly Rgba Amber = new(0.9f, 0.5f, 0.05f);
    private static readonly Rgba Yellow = new(1f, 0.86f, 0.2f);

    private static readonly Vector2[] BigStar = StarCorners(new Vector2(0f, 0.07f), 0.92f, 0.4f);
    private static readonly Vector2[] SmallStar = StarCorners(new Vector2(0f, 0.03f), 0.36f, 0.16f);

    public static IconLayer[] Coin() =>
    [
        new(static p => Circle(p, Vector2.Zero, 0.86f), DeepGold),
        new(static p => Circle(p, Vector2.Zero, 0.7f), Gold),
        new(static p => Ring(p, Vector2.Zero, 0.56f, 0.06f), DeepGold),
        new(static p => Polygon(p, SmallStar), DeepGold),
        // A glint on the upper left, as if lit from there.
        new(static p => Arc(p, Vector2.Zero, 0.76f, 0.06f, 285f, 345f), PaleGold),
    ];

    public static IconLayer[] Star() =>
    [
        new(static p => Polygon(p, BigStar) - 0.04f, Amber),
        new(static p => Polygon(p, BigStar) + 0.1f, Yellow),
    ];

    /// <summary>Five points, the first straight up, alternating outer and inner radius.</summary>
    private static Vector2[] StarCorners(Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int k = 0; k < 10; k++) corners[k] = OnCircle(centre, k % 2 == 0 ? outer : inner, 36f * k);
        return corners;
    }
}
