using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>Stands in for the level's HUD: counts the redraws and the results it is asked for.</summary>
public sealed class HudProbe : Component
{
    public int Redraws;
    public int Results;

    public void set_start_value() => Redraws++;

    public void calculate_score() => Results++;
}
