using Triform.Platform.Core;

namespace Triform.Platform.Time;

/// <summary>A call by name waiting for its moment in game time; the scheduler reuses ended ones.</summary>
internal sealed class DelayedCall
{
    public Component Target { get; private set; } = null!;
    public string Method { get; private set; } = "";
    public double Due { get; set; }
    public float Interval { get; private set; }
    public bool Cancelled { get; set; }

    public DelayedCall Set(Component target, string method, double due, float interval)
    {
        Target = target;
        Method = method;
        Due = due;
        Interval = interval;
        Cancelled = false;
        return this;
    }
}
