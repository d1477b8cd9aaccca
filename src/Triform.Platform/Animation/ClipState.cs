namespace Triform.Platform.Animation;

/// <summary>
/// A state of a graph: one clip of a given length that plays once or loops. It may carry its object
/// forward while it plays (walking), its rate may be scaled by a float parameter, and it may key its objects'
/// properties with an <see cref="AnimationClip"/>.
/// </summary>
public sealed class ClipState
{
    internal ClipState(int index, string name, float length, bool loop, float speed, float forwardSpeed,
        int speedParameter, ClipEvent[] events, AnimationClip? clip)
    {
        Index = index;
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
        ForwardSpeed = forwardSpeed;
        SpeedParameter = speedParameter;
        Events = events;
        Clip = clip;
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

    /// <summary>The tracks this state moves its objects by, or null for a state the renderer poses alone.</summary>
    public AnimationClip? Clip { get; }

    internal ClipEvent[] Events { get; }

    public IReadOnlyList<ClipEvent> EventList => Events;

    internal StateTransition[] Transitions { get; set; } = Array.Empty<StateTransition>();

    public IReadOnlyList<StateTransition> TransitionList => Transitions;
}
