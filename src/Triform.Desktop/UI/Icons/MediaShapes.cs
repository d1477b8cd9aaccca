/*
 * Gives each media icon as a signed distance: negative inside the shape, positive outside. Points
 * run from -1 to 1 on both axes with y pointing down, as IconPainter supplies them. The public
 * methods combine Sdf primitives with the shared Speaker and Notes shapes, and hold no changing
 * state.
 */
using System.Numerics;
using static Triform.Desktop.UI.Icons.Sdf;

namespace Triform.Desktop.UI.Icons;

/// <summary>The player's controls: pause, play, restart, next, sound and music, on and off.</summary>
public static class MediaShapes
{
    private static readonly Vector2[] PlayTriangle = [new(-0.42f, -0.62f), new(0.66f, 0f), new(-0.42f, 0.62f)];
    private static readonly Vector2[] NextTriangle = [new(-0.6f, -0.58f), new(0.3f, 0f), new(-0.6f, 0.58f)];
    private static readonly Vector2[] Cone = [new(-0.46f, -0.22f), new(-0.04f, -0.58f), new(-0.04f, 0.58f), new(-0.46f, 0.22f)];
    private static readonly Vector2[] Beam = [new(-0.26f, -0.5f), new(0.66f, -0.7f), new(0.66f, -0.46f), new(-0.26f, -0.26f)];

    public static float Pause(Vector2 p) =>
        Union(Box(p, new(-0.3f, 0f), new(0.16f, 0.62f), 0.06f), Box(p, new(0.3f, 0f), new(0.16f, 0.62f), 0.06f));

    /// <summary>
    /// Subtracting from a distance pushes the edge outward and rounds the corners, here by 0.06.
    /// </summary>
    public static float Play(Vector2 p) => Polygon(p, PlayTriangle) - 0.06f;

    public static float Next(Vector2 p) =>
        Union(Polygon(p, NextTriangle) - 0.05f, Box(p, new(0.56f, 0f), new(0.11f, 0.62f), 0.04f));

    /// <summary>A ring turning clockwise round to an arrow head near the top.</summary>
    public static float Restart(Vector2 p)
    {
        const float end = 315f, radius = 0.55f;
        float arc = Arc(p, Vector2.Zero, radius, 0.17f, 35f, end);
        var at = OnCircle(Vector2.Zero, radius, end);
        float a = end * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Angles start at the top and grow clockwise. At 315 degrees, outward is up-left and along
        // is up-right, so the head's tip lies 0.4 further on towards the top, and its base sits
        // 0.06 back to overlap the arc.
        var outward = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        Span<Vector2> head = [at + along * 0.4f, at - outward * 0.34f - along * 0.06f, at + outward * 0.34f - along * 0.06f];
        return Union(arc, Polygon(p, head));
    }

    /// <summary>
    /// Both waves are centred on 90 degrees, which is to the right, and share the middle of the
    /// cone's wide end as their centre.
    /// </summary>
    public static float SoundOn(Vector2 p) =>
        Union(Speaker(p), Union(Arc(p, new(-0.04f, 0f), 0.34f, 0.11f, 45f, 135f), Arc(p, new(-0.04f, 0f), 0.62f, 0.11f, 40f, 140f)));

    public static float SoundOff(Vector2 p) =>
        Union(Speaker(p), Union(Line(p, new(0.22f, -0.24f), new(0.7f, 0.24f), 0.13f), Line(p, new(0.22f, 0.24f), new(0.7f, -0.24f), 0.13f)));

    public static float MusicOn(Vector2 p) => Notes(p);

    /// <summary>The notes struck through, with a gap cut round the stroke so it reads at small sizes.</summary>
    public static float MusicOff(Vector2 p)
    {
        float slash = Line(p, new(-0.72f, -0.72f), new(0.72f, 0.72f), 0.11f);
        // The stroke grown by 0.09 is cut from the notes first and the stroke itself added after;
        // the other order would cut the stroke away too.
        return Union(Cut(Notes(p), slash - 0.09f), slash);
    }

    private static float Speaker(Vector2 p) =>
        Union(Box(p, new(-0.62f, 0f), new(0.17f, 0.22f), 0.04f), Polygon(p, Cone));

    private static float Notes(Vector2 p)
    {
        float heads = Union(Ellipse(p, new(-0.42f, 0.46f), 0.23f, 0.17f, -20f), Ellipse(p, new(0.44f, 0.27f), 0.23f, 0.17f, -20f));
        // Both stems end inside the slanted beam: at x = -0.22 it spans about -0.51 to -0.27, and
        // the stem stops at -0.4. Moving one means moving the other.
        float stems = Union(Line(p, new(-0.22f, 0.42f), new(-0.22f, -0.4f), 0.1f), Line(p, new(0.64f, 0.22f), new(0.64f, -0.6f), 0.1f));
        return Union(heads, Union(stems, Polygon(p, Beam)));
    }
}
