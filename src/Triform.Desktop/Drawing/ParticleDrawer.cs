/*
 * Turns each visible particle into a quad facing the camera, its axes being the view's right and
 * up vectors scaled to half the particle's size. Positions go to GL space before the frustum test,
 * and each quad is counted in the stats.
 */
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>Every live particle as a soft dot facing the eye, in one batch.</summary>
public static class ParticleDrawer
{
    public static void Draw(RenderWorld world, in ViewMatrices view, Texture2D dot, ref DrawStats stats)
    {
        var emitters = world.Emitters;
        bool begun = false;
        for (int e = 0; e < emitters.Count; e++)
        {
            var particles = emitters[e].Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                float half = p.Size * 0.5f;
                if (half <= 0f || p.Color.A <= 0f) continue;
                var centre = GlSpace.Point(p.Position);
                if (!view.Frustum.Intersects(centre, half)) continue;
                // Opened by the first particle that passes, so a frame with none starts no batch.
                if (!begun)
                {
                    BlobBatch.Begin(dot);
                    begun = true;
                }
                BlobBatch.Quad(centre, view.Right * half, view.Up * half, ColorConvert.ToRaylib(p.Color));
                stats.Particles++;
            }
        }
        if (begun) BlobBatch.End();
    }
}
