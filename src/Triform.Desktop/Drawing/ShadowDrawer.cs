/*
 * Lays a dark, flat quad just above the shadow height under each moving renderer that casts one,
 * skipping those too low, too high or out of view. The blob batch opens at the first shadow that
 * passes and is closed only if it was opened.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>
/// Round shadows on the ground under moving renderers that cast one: as wide as the shape, fainter the higher
/// it is, gone from <see cref="FadeHeight"/> up.
/// </summary>
public static class ShadowDrawer
{
    public const float FadeHeight = 8f;
    private const float Darkness = 0.55f;

    public static void Draw(RenderWorld world, in ViewMatrices view, Texture2D dot, ref DrawStats stats)
    {
        var list = world.MovingRenderers;
        float ground = world.Environment.ShadowHeight;
        bool begun = false;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.CastsShadow) continue;
            var t = r.Transform;
            var pos = t.Position;
            float above = pos.Y - ground;
            if (above < -0.1f || above > FadeHeight) continue;
            var ext = PrimitiveBounds.HalfExtents(r.Shape) * t.LossyScale;
            float radius = MathF.Max(MathF.Abs(ext.X), MathF.Abs(ext.Z)) * 1.5f;
            // Lifted by 0.03 so the quad does not share a plane with a ground at that height and
            // flicker against it.
            var centre = GlSpace.Point(new Vector3(pos.X, ground + 0.03f, pos.Z));
            if (radius <= 0f || !view.Frustum.Intersects(centre, radius)) continue;
            if (!begun)
            {
                BlobBatch.Begin(dot);
                begun = true;
            }
            // A centre slightly below the ground counts as height zero, so opacity never exceeds
            // Darkness; a height of 4 gives 0.275, an alpha byte of 70.
            float a = Darkness * (1f - MathF.Max(0f, above) / FadeHeight);
            BlobBatch.Quad(centre, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), new Color((byte)0, (byte)0, (byte)0, (byte)(a * 255f)));
            stats.Shadows++;
        }
        if (begun) BlobBatch.End();
    }
}
