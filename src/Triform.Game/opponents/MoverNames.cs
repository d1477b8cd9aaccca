namespace Triform.Game.opponents;

/// <summary>The animation flags the soldiers and the waypoint movers set on their models.</summary>
public static class MoverNames
{
    /// <summary>A soldier on patrol.</summary>
    public const string Walk = "Walk";

    /// <summary>A soldier running: after the player, or away from it. Also the name of its running state.</summary>
    public const string Run = "Run";

    /// <summary>A soldier standing to fire; its firing state has the same name and calls "FireBullet" each shot.</summary>
    public const string Fire = "Fire";

    /// <summary>A soldier or a walker standing still.</summary>
    public const string Idle = "Idle";

    /// <summary>A townsperson walking its path.</summary>
    public const string walking = "walking";

    /// <summary>A townsperson running along its path.</summary>
    public const string Running = "Running";

    /// <summary>A townsperson shot down; it holds until the walker comes back.</summary>
    public const string Die = "Die";
}
