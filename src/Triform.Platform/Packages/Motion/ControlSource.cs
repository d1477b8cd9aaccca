namespace Triform.Platform.Packages.Motion;

/// <summary>Where a controller takes its input from each frame.</summary>
public enum ControlSource
{
    /// <summary>The named virtual axes and buttons (keys, a gamepad).</summary>
    Axes,

    /// <summary>An on-screen stick; while it is missing or hidden, the axes.</summary>
    Stick,

    /// <summary>Values the game writes into the controller itself (touch buttons, a script).</summary>
    Feed,
}
