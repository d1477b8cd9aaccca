namespace Triform.Platform.Time;

/// <summary>
/// What a timed sequence yields to wait. One instance may be kept and yielded again and again: the wait
/// is measured from the moment it is yielded, so a cached wait allocates nothing.
/// Yielding null waits one frame; yielding another sequence or an iterator waits for it to finish.
/// </summary>
public abstract class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Waits this many seconds of game time.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => Duration = seconds;

    public float Duration { get; set; }
}

/// <summary>Waits, checking once a frame, until the condition holds.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Waits this many seconds of real time, untouched by the time scale.</summary>
public sealed class WaitRealSeconds : Wait
{
    public WaitRealSeconds(float seconds) => Duration = seconds;

    public float Duration { get; set; }
}
