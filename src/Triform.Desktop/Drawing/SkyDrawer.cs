using System.Numerics;
using Raylib_cs;
using Triform.Platform.Rendering;

namespace Triform.Desktop.Drawing;

/// <summary>The sky as a screen-wide gradient down to the horizon line, before anything in 3D.</summary>
public static class SkyDrawer
{
    public static void Draw(RenderEnvironment env, in ViewMatrices view, Vector3 eyeWorld, Vector3 forwardWorld, int width, int height)
    {
        var top = ColorConvert.ToRaylib(env.SkyTop);
        var horizon = ColorConvert.ToRaylib(env.SkyHorizon);
        int line = HorizonLine(view, eyeWorld, forwardWorld, width, height);
        if (line > 0) Raylib.DrawRectangleGradientV(0, 0, width, line, top, horizon);
        if (line < height) Raylib.DrawRectangle(0, Math.Max(0, line), width, height - Math.Max(0, line), horizon);
    }

    /// <summary>Screen row of the horizon: where a far point at eye height straight ahead lands.</summary>
    public static int HorizonLine(in ViewMatrices view, Vector3 eyeWorld, Vector3 forwardWorld, int width, int height)
    {
        var flat = new Vector3(forwardWorld.X, 0f, forwardWorld.Z);
        if (flat.LengthSquared() < 1e-6f) return forwardWorld.Y > 0f ? height : 0;
        var far = eyeWorld + Vector3.Normalize(flat) * view.Far * 0.9f;
        var p = view.ToScreen(far, width, height);
        if (p == null) return forwardWorld.Y > 0f ? height : 0;
        return (int)Math.Clamp(p.Value.Y, 0f, height);
    }
}
