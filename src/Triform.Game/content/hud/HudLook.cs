using Triform.Platform.Rendering;

namespace Triform.Game.content.hud;

/// <summary>The HUD's colours: dark glass behind every reading, one colour per kind of opponent, one per panel.</summary>
public static class HudLook
{
    /// <summary>Above the forms' control overlays, which play is steered by under the HUD's panels.</summary>
    public const int SortOrder = 20;

    public static readonly Rgba Glass = new(0.05f, 0.07f, 0.1f, 0.72f);
    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Rgba Card = new(0.1f, 0.13f, 0.18f, 0.96f);
    public static readonly Rgba Text = new(1f, 1f, 1f);
    public static readonly Rgba Muted = new(0.75f, 0.8f, 0.88f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.25f);

    public static readonly Rgba HealthBack = new(0.2f, 0.06f, 0.06f, 0.9f);
    public static readonly Rgba Health = new(0.25f, 0.85f, 0.35f);

    public static readonly Rgba Play = new(0.2f, 0.7f, 0.35f);
    public static readonly Rgba Pause = new(0.2f, 0.45f, 0.8f, 0.9f);
    public static readonly Rgba Restart = new(0.85f, 0.55f, 0.15f);
    public static readonly Rgba Home = new(0.3f, 0.45f, 0.75f);
    public static readonly Rgba Next = new(0.2f, 0.7f, 0.35f);

    /// <summary>The pause card's blue, the fail card's red and the results card's green edges.</summary>
    public static readonly Rgba PauseEdge = new(0.25f, 0.5f, 0.9f);
    public static readonly Rgba FailEdge = new(0.85f, 0.2f, 0.15f);
    public static readonly Rgba SuccessEdge = new(0.25f, 0.8f, 0.35f);
    public static readonly Rgba Title = new(0.25f, 0.5f, 0.9f);

    public static readonly Rgba Fade = new(0f, 0f, 0f, 1f);
    public static readonly Rgba LoadingBack = new(0.04f, 0.05f, 0.08f, 1f);
    public static readonly Rgba LoadingFill = new(0.3f, 0.65f, 1f);

    // The opponents' stand-in colours, so a dot on the counter strip matches what walks in the arena.
    public static readonly Rgba Drone = new(0.45f, 0.45f, 0.55f);
    public static readonly Rgba Wasp = new(0.95f, 0.8f, 0.1f);
    public static readonly Rgba Mouse = new(0.7f, 0.7f, 0.75f);
    public static readonly Rgba Robot = new(0.3f, 0.45f, 0.9f);
    public static readonly Rgba Monkey = new(0.6f, 0.4f, 0.22f);
}
