namespace Triform.Platform.Animation;

/// <summary>
/// A state of a graph: one clip of a given length that plays once or loops. It may carry its object
/// forward while it plays (walking), and its rate may be scaled by a float parameter.
/// </summary>
public sealed class ClipState
{
    internal ClipState(int index, string name, float length, bool loop, float speed, float forwardSpeed,
        int speedParameter, ClipEvent[] events)
    {
        Index = index;
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
        ForwardSpeed = forwardSpeed;
        SpeedParameter = speedParameter;
        Events = events;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>Clip length in seconds at rate 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Rate multiplier of this state.</summary>
    public float Speed { get; }

    /// <summary>Metres per second along the object's forward while the clip plays at rate 1.</summary>
    public float ForwardSpeed { get; }

    /// <summary>Index of the float parameter that scales the rate, or -1.</summary>
    public int SpeedParameter { get; }

    internal ClipEvent[] Events { get; }

    public IReadOnlyList<ClipEvent> EventList => Events;

    internal StateTransition[] Transitions { get; set; } = Array.Empty<StateTransition>();

    public IReadOnlyList<StateTransition> TransitionList => Transitions;
}
