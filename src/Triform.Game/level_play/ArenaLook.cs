using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.level_play;

/// <summary>
/// The sky, ambient light and haze of the level it sits on. The look is the level's, but the sky belongs to the
/// whole scene, so the level hands it over when it is shown.
/// </summary>
public sealed class ArenaLook : Component
{
    public Rgba SkyTop = new(0.32f, 0.55f, 0.86f);
    public Rgba SkyHorizon = new(0.78f, 0.86f, 0.95f);

    /// <summary>The endless ground beyond the arena's walls.</summary>
    public Rgba Ground = new(0.36f, 0.45f, 0.30f);

    public Rgba Ambient = new(0.35f, 0.38f, 0.45f);
    public float FogDistance = 350f;

    protected override void OnEnabled()
    {
        var env = Engine.Render.Environment;
        env.SkyTop = SkyTop;
        env.SkyHorizon = SkyHorizon;
        env.GroundColor = Ground;
        env.Ambient = Ambient;
        env.FogDistance = FogDistance;
    }
}
