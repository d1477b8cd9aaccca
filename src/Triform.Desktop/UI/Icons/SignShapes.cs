/*
 * Builds each sign as a signed distance function: give it a point in the icon square and it
 * returns a negative number inside the shape, positive outside. Strokes, boxes, circles and
 * polygons from Sdf are joined with Union and hollowed with Cut. Parts must overlap or share an
 * end point to read as one piece.
 */
using System.Numerics;
using static Triform.Desktop.UI.Icons.Sdf;

namespace Triform.Desktop.UI.Icons;

/// <summary>The menu's sign icons: lock, arrows, home, gear, share, cart, check and cross.</summary>
public static class SignShapes
{
    private static readonly Vector2[] ArrowHead = [new(0.02f, -0.56f), new(0.78f, 0f), new(0.02f, 0.56f)];
    private static readonly Vector2[] Roof = [new(0f, -0.8f), new(0.86f, 0.04f), new(-0.86f, 0.04f)];
    private static readonly Vector2[] Basket = [new(-0.52f, -0.42f), new(0.8f, -0.42f), new(0.58f, 0.2f), new(-0.36f, 0.2f)];

    public static float Lock(Vector2 p)
    {
        // From 270 to 90 wraps to a sweep of 180 degrees over the top, ending where the two legs
        // start. The legs run down to y 0.02, past the body's top at 0.33 - 0.44 = -0.11, so no
        // gap shows.
        float shackle = Union(Arc(p, new(0f, -0.28f), 0.34f, 0.15f, 270f, 90f),
            Union(Line(p, new(-0.34f, -0.28f), new(-0.34f, 0.02f), 0.15f), Line(p, new(0.34f, -0.28f), new(0.34f, 0.02f), 0.15f)));
        float body = Box(p, new(0f, 0.33f), new(0.58f, 0.44f), 0.1f);
        float keyhole = Union(Circle(p, new(0f, 0.24f), 0.11f), Box(p, new(0f, 0.42f), new(0.05f, 0.15f)));
        return Union(shackle, Cut(body, keyhole));
    }

    /// <summary>An arrow pointing right; the other three are it turned.</summary>
    public static float ArrowRight(Vector2 p) =>
        Union(Box(p, new(-0.26f, 0f), new(0.46f, 0.14f), 0.05f), Polygon(p, ArrowHead) - 0.03f);

    public static float ArrowLeft(Vector2 p) => ArrowRight(new Vector2(-p.X, p.Y));

    /// <summary>
    /// The point is turned, not the shape: (0, -0.8), high on screen, becomes (0.8, 0), at the
    /// right arrow's tip.
    /// </summary>
    public static float ArrowUp(Vector2 p) => ArrowRight(new Vector2(-p.Y, p.X));

    public static float ArrowDown(Vector2 p) => ArrowRight(new Vector2(p.Y, -p.X));

    public static float Home(Vector2 p)
    {
        float house = Union(Polygon(p, Roof) - 0.02f, Box(p, new(0f, 0.4f), new(0.56f, 0.42f), 0.04f));
        float chimney = Box(p, new(0.48f, -0.42f), new(0.09f, 0.22f));
        // The door reaches y 0.83, just past the wall's foot at 0.82, so the cut opens through the
        // bottom edge.
        float door = Box(p, new(0f, 0.56f), new(0.15f, 0.27f), 0.03f);
        return Cut(Union(house, chimney), door);
    }

    public static float Gear(Vector2 p)
    {
        float gear = Circle(p, Vector2.Zero, 0.6f);
        for (int k = 0; k < 8; k++)
        {
            // Turning the point back by 45k degrees puts the tooth 45k degrees clockwise. Its
            // root, 0.57 from the centre, sits inside the 0.6 disc.
            var q = Turn(p, -45f * k);
            gear = Union(gear, Box(q, new(0f, -0.72f), new(0.15f, 0.15f), 0.04f));
        }
        return Cut(gear, Circle(p, Vector2.Zero, 0.26f));
    }

    public static float Share(Vector2 p)
    {
        Vector2 a = new(0.5f, -0.56f), b = new(-0.5f, 0f), c = new(0.5f, 0.56f);
        float nodes = Union(Circle(p, a, 0.21f), Union(Circle(p, b, 0.21f), Circle(p, c, 0.21f)));
        return Union(nodes, Union(Line(p, b, a, 0.11f), Line(p, b, c, 0.11f)));
    }

    public static float Cart(Vector2 p)
    {
        float handle = Union(Line(p, new(-0.9f, -0.64f), new(-0.64f, -0.64f), 0.11f),
            Union(Line(p, new(-0.64f, -0.64f), new(-0.42f, 0.34f), 0.11f), Line(p, new(-0.42f, 0.34f), new(0.62f, 0.34f), 0.11f)));
        float wheels = Union(Circle(p, new(-0.3f, 0.62f), 0.14f), Circle(p, new(0.48f, 0.62f), 0.14f));
        return Union(Polygon(p, Basket), Union(handle, wheels));
    }

    /// <summary>
    /// Both strokes share the corner (-0.2, 0.46), where their round ends fill the joint.
    /// </summary>
    public static float Check(Vector2 p) =>
        Union(Line(p, new(-0.62f, 0.02f), new(-0.2f, 0.46f), 0.24f), Line(p, new(-0.2f, 0.46f), new(0.66f, -0.5f), 0.24f));

    public static float Cross(Vector2 p) =>
        Union(Line(p, new(-0.56f, -0.56f), new(0.56f, 0.56f), 0.24f), Line(p, new(-0.56f, 0.56f), new(0.56f, -0.56f), 0.24f));
}
