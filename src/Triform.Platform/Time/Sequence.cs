using System.Collections;
using Triform.Platform.Core;

namespace Triform.Platform.Time;

/// <summary>A running timed sequence: the handle to stop it and to wait for it.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double ResumeAt;
    internal long NotBeforeFrame;
    internal bool RealTime;
    internal Func<bool>? Until;
    internal Sequence? Awaited;

    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>
    /// The routine's method name: the one it was started by, or the one its iterator was written in when it was
    /// started from a handle; null for an enumerator that no iterator method made.
    /// </summary>
    public string? Name { get; }

    public bool IsRunning { get; internal set; } = true;
}
