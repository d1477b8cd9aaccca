namespace Triform.Game.game_state;

/// <summary>When a key's first-run value is written.</summary>
public enum DefaultRule
{
    /// <summary>Nothing writes a default; a missing key reads 0.</summary>
    None,

    /// <summary>Written only while the key is missing; a present value is never overwritten.</summary>
    WhenMissing,

    /// <summary>Written on every start of the mission menu, whatever the key holds.</summary>
    EveryMissionMenuStart,

    /// <summary>Written by the mission menu's first-run step, which "FirstTime" = 1 switches off.</summary>
    MissionFirstRun,
}
