using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Drawing;

/// <summary>Textured quads through Raylib's batch: round shadows on the ground and particles facing the eye.</summary>
public static class BlobBatch
{
    public static void Begin(Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Beginning a new kind of primitive resets the batch's texture, so the texture comes second.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
    }

    /// <summary>A quad centred on a GL-space point, spanned by two half-size axes.</summary>
    public static void Quad(Vector3 centre, Vector3 halfU, Vector3 halfV, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f);
        Vertex(centre - halfU + halfV);
        Rlgl.TexCoord2f(0f, 1f);
        Vertex(centre - halfU - halfV);
        Rlgl.TexCoord2f(1f, 1f);
        Vertex(centre + halfU - halfV);
        Rlgl.TexCoord2f(1f, 0f);
        Vertex(centre + halfU + halfV);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
