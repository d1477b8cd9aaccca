namespace Triform.Game.opponents;

/// <summary>Names the opponents' components look for under their own objects.</summary>
public static class OpponentNames
{
    /// <summary>
    /// The child holding an opponent's route: its direct children are a ground opponent's waypoints, its whole
    /// subtree a flyer's. Every opponent needs one with at least one point.
    /// </summary>
    public const string WayPoints = "WayPoints";
}
