using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Watches the screen for how the level ends: the results or the fail screen, or the clock past the level's
/// limit. Counts game time from the scene's first frame and remembers the last health the bar showed.
/// </summary>
public sealed class OutcomeWatch
{
    private readonly PlayTarget target;
    private float seconds;
    private float health = 1f;

    public OutcomeWatch(PlayTarget target) => this.target = target;

    public PlayOutcome? Outcome { get; private set; }

    public float Seconds => seconds;

    /// <summary>Once a frame; false once the outcome is known.</summary>
    public bool Observe(ScreenView view)
    {
        if (Outcome != null) return false;
        seconds += view.FrameTime;
        if (target.Mission ? MissionScreen.Health(view, out float fill) : view.TryFill(ScreenNames.HealthBar, out fill)) health = fill;
        if (ScreenButtons.Shown(view, target.WonSign)) return End(PlayResult.Won);
        if (ScreenButtons.Shown(view, target.LostSign)) return End(PlayResult.Lost);
        if (seconds > target.TimeLimit) return End(PlayResult.NotFinished);
        return true;
    }

    /// <summary>The run stopped before the level was decided (a frame limit): not finished.</summary>
    public PlayOutcome Stop() => Outcome ??= new PlayOutcome(target, PlayResult.NotFinished, seconds, Health);

    private int Health => (int)MathF.Round(Math.Clamp(health, 0f, 1f) * 100f, MidpointRounding.AwayFromZero);

    private bool End(PlayResult result)
    {
        Outcome = new PlayOutcome(target, result, seconds, Health);
        return false;
    }
}
