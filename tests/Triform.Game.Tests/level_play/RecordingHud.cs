using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// Stands where the level's HUD will stand (tagged "ingamegui") and notes what the level logic asked of it, with
/// the outcome flags as they were at each outcome call.
/// </summary>
public sealed class RecordingHud : Component, ILevelHud
{
    public int Redraws;
    public int ObjectivesShown;
    public int ObjectivesHidden;
    public List<(bool Complete, bool Fail)> Outcomes = new();

    public void set_start_value() => Redraws++;

    public void calculate_score() => Outcomes.Add((GameController.is_game_complete, GameController.is_game_fail));

    public void enable_objective_things() => ObjectivesShown++;

    public void disable_objective_things() => ObjectivesHidden++;
}
