namespace Triform.Desktop.Drawing;

/// <summary>What the last frame drew, for the bench and the log.</summary>
public struct DrawStats
{
    public int Renderers;
    public int Culled;
    public int StaticBatches;
    public int Shadows;
    public int Particles;
}
