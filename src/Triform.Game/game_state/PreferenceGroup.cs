namespace Triform.Game.game_state;

/// <summary>Which part of the game owns a key; the two modes never read each other's keys.</summary>
public enum PreferenceGroup
{
    Main,
    Shared,
    Mission,
}
