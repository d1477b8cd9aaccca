namespace Triform.Game.mission_mode;

/// <summary>Scene objects, animation parameters and texts of the mission mode that are found or shown by name.</summary>
public static class MissionNames
{
    /// <summary>The skin shop's canvas, switched to an overlay when its purchase dialog opens.</summary>
    public const string Canvas = "Canvas";

    /// <summary>Trigger that starts a transform button's pulse.</summary>
    public const string Play = "play";

    /// <summary>Trigger that ends a transform button's pulse.</summary>
    public const string Stop = "stop";

    public const string PortalMessage =
        "Well Done! \n Now Go to the <color=red>Portal</color> and transform yourself to kill Drones";

    public const string PortalWarning = "warning! \n you have to <color=red>transform</color> yourself to enter this portal";

    public const string BuyQuestionStart = "Do you wish to buy this skin in ";
    public const string BuyQuestionEnd = " coins?";
    public const string NotEnoughCoins = "You don't have enough coins for this purchase.";
}
