namespace Triform.Platform.Animation;

/// <summary>A message sent by name to the controller's object when play passes a point of its clip.</summary>
public readonly struct ClipEvent
{
    public ClipEvent(float normalizedTime, string method)
    {
        NormalizedTime = normalizedTime;
        Method = method;
    }

    /// <summary>Point in the clip, 0 (start) to 1 (end).</summary>
    public float NormalizedTime { get; }

    public string Method { get; }
}
