namespace Triform.Platform.Hosting;

/// <summary>What the random player's finger is doing.</summary>
internal enum Gesture
{
    /// <summary>Up, waiting before the next touch.</summary>
    Resting,

    /// <summary>Down on a button, to come up on it.</summary>
    Tapping,

    /// <summary>Down, moving from where it went down toward a target (a slider, a stick).</summary>
    Dragging,
}
