namespace Triform.Platform.Packages.Flight;

/// <summary>
/// The eight input values a flight controller reads when it flies from the feed: one per direction, 0 idle
/// to 1 full. A touch layout may write a direction and its opposite at once (a stick pushed forward as
/// forward = v and backward = -v); the combination below is made for that.
/// </summary>
public struct FlightFeed
{
    public float Forward;
    public float Backward;
    public float Leftward;
    public float Rightward;
    public float Upward;
    public float Downward;
    public float RotateLeft;
    public float RotateRight;

    /// <summary>Ahead -1..1: (forward - backward) / 2.</summary>
    public readonly float Planar => Clamp((Forward - Backward) * 0.5f);

    /// <summary>To the right -1..1: (rightward - leftward) / 2.</summary>
    public readonly float Sideways => Clamp((Rightward - Leftward) * 0.5f);

    /// <summary>Climb -1..1: upward - downward.</summary>
    public readonly float Vertical => Clamp(Upward - Downward);

    /// <summary>Turn to the right -1..1: rotate right - rotate left.</summary>
    public readonly float Yaw => Clamp(RotateRight - RotateLeft);

    /// <summary>Every value back to idle.</summary>
    public void Clear() => this = default;

    private static float Clamp(float v) => float.IsNaN(v) ? 0f : v < -1f ? -1f : v > 1f ? 1f : v;
}
