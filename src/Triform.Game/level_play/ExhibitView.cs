namespace Triform.Game.level_play;

/// <summary>How the showroom's camera watches an exhibit.</summary>
public enum ExhibitView
{
    /// <summary>From a fixed offset in world axes, easing after it (someone on foot, a stand).</summary>
    Follow,

    /// <summary>Trailing its heading from behind (something that drives).</summary>
    Chase,

    /// <summary>The drone camera behind and above it (something that flies).</summary>
    Flight,
}
