using Triform.Platform.Core;

namespace Triform.Platform.Time;

/// <summary>A call by name waiting for its moment in game time.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Component target, string method, double due, float interval)
    {
        Target = target;
        Method = method;
        Due = due;
        Interval = interval;
    }

    public Component Target { get; }
    public string Method { get; }
    public double Due { get; set; }
    public float Interval { get; }
    public bool Cancelled { get; set; }
}
