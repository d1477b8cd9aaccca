using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Drawing;
using Triform.Platform.UI;

namespace Triform.Desktop.UI;

/// <summary>
/// Draws world canvases into the scene: the camera's projection and view stand in for the screen's, and each
/// canvas's own pixels are carried into the world by rlgl's per-vertex transform. That transform is applied
/// as the vertices are queued, so the canvases of a frame share batches instead of costing a draw call each.
/// They are depth-tested against the scene but write no depth, so they never cut into each other; the caller
/// draws them farthest first.
/// </summary>
public static unsafe class WorldCanvasPass
{
    public readonly record struct Saved(Matrix4x4 Projection, Matrix4x4 ModelView);

    public static Saved Begin(in ViewMatrices view)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = new Saved(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixProjection(GlSpace.ForRaylib(view.Projection));
        Rlgl.SetMatrixModelView(GlSpace.ForRaylib(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        return saved;
    }

    public static void Push(Canvas canvas)
    {
        var m = PixelsToGl(canvas);
        Rlgl.PushMatrix();
        // A row-vector matrix laid out row by row is, float for float, the column-major matrix rlgl reads.
        Rlgl.MultMatrixf(&m.M11);
    }

    public static void Pop() => Rlgl.PopMatrix();

    public static void End(Saved saved)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(saved.Projection);
        Rlgl.SetMatrixModelView(saved.ModelView);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Canvas pixels (x right, y down, z ignored) to GL space, row-vector layout. Raylib gives 2D vertices a
    /// creeping z of about -1 to order them on screen; the zero third row throws it away.
    /// </summary>
    public static Matrix4x4 PixelsToGl(Canvas canvas)
    {
        var p = canvas.Placement;
        float ppm = canvas.PixelsPerMetre > 0f ? canvas.PixelsPerMetre : 1f;
        var right = GlSpace.Direction(p.Right) / ppm;
        var down = -GlSpace.Direction(p.Up) / ppm;
        var origin = GlSpace.Point(canvas.WorldPointOf(Vector2.Zero));
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            down.X, down.Y, down.Z, 0f,
            0f, 0f, 0f, 0f,
            origin.X, origin.Y, origin.Z, 1f);
    }
}
