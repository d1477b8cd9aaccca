namespace Triform.Platform.Input;

/// <summary>The virtual buttons and axes the game and the desktop program agree on.</summary>
public static class InputNames
{
    /// <summary>The player's fire control.</summary>
    public const string Fire = "Fire";

    /// <summary>A key of its own that sets off a nuke prop; kept apart from the fire control, so shooting never detonates one.</summary>
    public const string Fire1 = "Fire1";

    /// <summary>Missile.</summary>
    public const string Fire2 = "Fire2";

    public const string Jump = "Jump";

    /// <summary>Held to run on foot; the flyer sinks while it is held.</summary>
    public const string Run = "Run";

    /// <summary>Back out: pause in a level, close a dialog.</summary>
    public const string Cancel = "Cancel";

    public const string Submit = "Submit";

    public const string ChangeForm = "ChangeForm";

    /// <summary>The first of the two change buttons a form shows.</summary>
    public const string ChangeFirst = "ChangeFirst";

    /// <summary>The second of the two change buttons a form shows.</summary>
    public const string ChangeSecond = "ChangeSecond";

    /// <summary>Play the level again from its start.</summary>
    public const string Restart = "Restart";

    /// <summary>Leave the level for the menu.</summary>
    public const string Home = "Home";

    /// <summary>On to the next level.</summary>
    public const string Next = "Next";

    /// <summary>Held to turn the flyer on the spot, to the left.</summary>
    public const string TurnLeft = "TurnLeft";

    public const string TurnRight = "TurnRight";

    /// <summary>The number keys 1 to 4: the first four of a row of choices on screen (the sandbox's exhibits).</summary>
    public const string Choice1 = "Choice1";

    public const string Choice2 = "Choice2";
    public const string Choice3 = "Choice3";
    public const string Choice4 = "Choice4";

    /// <summary>Axis, -1 left to 1 right.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Axis, -1 back/down to 1 forward/up.</summary>
    public const string Vertical = "Vertical";
}
