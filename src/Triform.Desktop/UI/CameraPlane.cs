using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;

namespace Triform.Desktop.UI;

/// <summary>
/// Draws a camera canvas as if it were a screen-filling plane some metres in front of the camera: its 2D pixels
/// get the depth of that distance, so whatever the scene has nearer stays in front.
/// </summary>
public static class CameraPlane
{
    public static void Begin(in ViewMatrices view, float distance, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        float d = Math.Clamp(float.IsFinite(distance) ? distance : 10f, view.Near * 1.01f, view.Far * 0.99f);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlSpace.ForRaylib(Projection(width, height, DepthAt(view.Near, view.Far, d))));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Normalised device depth (-1 near, 1 far) of a point this far in front of a GL perspective camera.</summary>
    public static float DepthAt(float near, float far, float distance) =>
        (far + near) / (far - near) - 2f * far * near / ((far - near) * distance);

    /// <summary>Window pixels (origin top-left) to clip space, every vertex at the same depth.</summary>
    public static Matrix4x4 Projection(int width, int height, float depth) => new(
        2f / Math.Max(1, width), 0f, 0f, 0f,
        0f, -2f / Math.Max(1, height), 0f, 0f,
        0f, 0f, 0f, 0f,
        -1f, 1f, depth, 1f);
}
