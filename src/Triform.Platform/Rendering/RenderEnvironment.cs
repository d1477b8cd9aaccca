namespace Triform.Platform.Rendering;

/// <summary>What a scene looks like around its objects: sky, the ground reaching to the horizon, ambient light, haze.</summary>
public sealed class RenderEnvironment
{
    public Rgba SkyTop { get; set; } = new(0.32f, 0.55f, 0.86f);

    public Rgba SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.95f);

    /// <summary>Draws an endless ground at <see cref="GroundHeight"/> under the scene's own objects.</summary>
    public bool DrawGround { get; set; } = true;

    public Rgba GroundColor { get; set; } = new(0.36f, 0.45f, 0.30f);

    public float GroundHeight { get; set; } = -0.02f;

    /// <summary>Height of the ground that round shadows under moving things fall on.</summary>
    public float ShadowHeight { get; set; }

    /// <summary>Light that reaches every surface, whatever faces where.</summary>
    public Rgba Ambient { get; set; } = new(0.35f, 0.38f, 0.45f);

    /// <summary>Distance in metres at which haze hides a surface completely into the horizon colour; 0 for none.</summary>
    public float FogDistance { get; set; } = 350f;

    /// <summary>Back to the default look; a scene builder that wants its own look starts here.</summary>
    public void Reset()
    {
        var d = new RenderEnvironment();
        SkyTop = d.SkyTop;
        SkyHorizon = d.SkyHorizon;
        DrawGround = d.DrawGround;
        GroundColor = d.GroundColor;
        GroundHeight = d.GroundHeight;
        ShadowHeight = d.ShadowHeight;
        Ambient = d.Ambient;
        FogDistance = d.FogDistance;
    }
}
