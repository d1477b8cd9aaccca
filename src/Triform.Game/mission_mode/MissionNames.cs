namespace Triform.Game.mission_mode;

/// <summary>Scene objects of the mission mode found by name.</summary>
public static class MissionNames
{
    /// <summary>The skin shop's canvas, switched to an overlay when its purchase dialog opens.</summary>
    public const string Canvas = "Canvas";
}
