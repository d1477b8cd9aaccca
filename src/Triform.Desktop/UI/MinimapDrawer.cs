/*
 * Draws in painter's order, so whatever comes later covers what came before. Draw takes positions
 * already in screen pixels from the Minimap, and cuts roads and outline to the rect through
 * ClippedLine. Dots and arrows are not cut here.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>
/// Paints a minimap: its background, the roads and the arena's outline cut to its rect, the dots, and the
/// tracked object's arrow on top. Everything is plain geometry, so it works on a world canvas too.
/// </summary>
public static class MinimapDrawer
{
    public static void Draw(Minimap map)
    {
        var rect = map.GetScreenRect();
        // A collapsed rect draws nothing, which also keeps the division by the shorter side below
        // away from zero.
        if (rect.Width <= 1f || rect.Height <= 1f) return;
        float scale = map.GetPixelScale();
        if (map.Color.A > 0f)
        {
            // Raylib takes roundness as a fraction of half the shorter side, hence 2 * radius /
            // side: a 200 by 100 rect at scale 1 has radius 10 and roundness 0.2.
            float radius = MathF.Min(10f * scale, MathF.Min(rect.Width, rect.Height) * 0.5f);
            Raylib.DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), 2f * radius / MathF.Min(rect.Width, rect.Height), 6, ColorConvert.ToRaylib(map.Color));
        }
        var roads = map.Roads;
        var roadColour = ColorConvert.ToRaylib(map.RoadColor);
        for (int i = 0; i < roads.Count; i++)
        {
            // Clipping acts on the centre line, so the rect is first shrunk by half the width;
            // otherwise a road along the border would stick out by that half.
            float width = MathF.Max(1.5f, roads[i].Width * map.PixelsPerMetre);
            ClippedLine(map.MapPoint(roads[i].From), map.MapPoint(roads[i].To), width, Inset(rect, width * 0.5f), roadColour);
        }
        var outline = ColorConvert.ToRaylib(map.OutlineColor);
        float line = MathF.Max(1f, 2f * scale);
        var inside = Inset(rect, line * 0.5f);
        for (int i = 0; i < 4; i++) ClippedLine(map.ArenaCorner(i), map.ArenaCorner((i + 1) % 4), line, inside, outline);

        var blips = map.Blips;
        for (int i = 0; i < blips.Count; i++)
        {
            var b = blips[i];
            if (b.Kind != BlipKind.Dot) continue;
            // DotSize is a diameter: size 10 at scale 1 gives radius 5, or 3.5 for a dot held at
            // the edge, which is also fainter.
            float r = map.DotSize * scale * (b.AtEdge ? 0.35f : 0.5f);
            Raylib.DrawCircleV(b.Position, r, ColorConvert.ToRaylib(b.AtEdge ? map.DotColor.WithAlpha(map.DotColor.A * 0.7f) : map.DotColor));
        }
        // A second pass keeps player arrows above the dots whatever the order of the blips.
        for (int i = 0; i < blips.Count; i++)
        {
            if (blips[i].Kind == BlipKind.Player) Arrow(blips[i].Position, blips[i].Heading, map.ArrowSize * scale, ColorConvert.ToRaylib(map.PlayerColor));
        }
    }

    /// <summary>An arrow head with a notch in its back, pointing <paramref name="heading"/> degrees clockwise from up.</summary>
    public static void Arrow(Vector2 centre, float heading, float length, Color colour)
    {
        float a = heading * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var side = new Vector2(-along.Y, along.X);
        // With length 20 and heading 0, the tip is 11 above the centre, the notch 4 below, and the
        // wings 9 below and 8 to each side.
        var tip = centre + along * (length * 0.55f);
        var notch = centre - along * (length * 0.2f);
        var left = centre - along * (length * 0.45f) - side * (length * 0.4f);
        var right = centre - along * (length * 0.45f) + side * (length * 0.4f);
        // Raylib fills triangles given counter-clockwise on screen.
        Raylib.DrawTriangle(tip, left, notch, colour);
        Raylib.DrawTriangle(tip, notch, right, colour);
    }

    private static void ClippedLine(Vector2 a, Vector2 b, float width, UiRectangle rect, Color colour)
    {
        if (MapClip.Segment(ref a, ref b, rect)) Raylib.DrawLineEx(a, b, width, colour);
    }

    /// <summary>
    /// Sizes stop at zero: a side of 10 inset by 6 gives 0, not -2.
    /// </summary>
    private static UiRectangle Inset(UiRectangle r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));
}
