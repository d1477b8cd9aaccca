namespace Triform.Game.opponents;

/// <summary>Names the opponents' components look for under their own objects.</summary>
public static class OpponentNames
{
    /// <summary>
    /// The child holding an opponent's route: its direct children are a ground opponent's waypoints, its whole
    /// subtree a flyer's. Every opponent needs one with at least one point.
    /// </summary>
    public const string WayPoints = "WayPoints";

    /// <summary>The animation trigger that sets a ground opponent walking.</summary>
    public const string Walking = "Walking";

    /// <summary>The animation trigger that makes a ground opponent stand.</summary>
    public const string Idle = "Idle";
}
