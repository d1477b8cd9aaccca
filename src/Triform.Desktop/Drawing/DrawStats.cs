namespace Triform.Desktop.Drawing;

/// <summary>What the last frame drew, for the bench and the log.</summary>
public struct DrawStats
{
    public int Renderers;

    /// <summary>Draws the moving renderers took, baked together by look.</summary>
    public int MovingBatches;
    public int Culled;
    public int StaticBatches;
    public int Shadows;
    public int Particles;
}
