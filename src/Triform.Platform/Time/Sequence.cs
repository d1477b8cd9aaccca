using System.Collections;
using Triform.Platform.Core;

namespace Triform.Platform.Time;

/// <summary>
/// A running timed sequence: the handle to stop it and to wait for it. A <see cref="Routine"/> keeps one for all
/// its runs; every other start makes a new one.
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double ResumeAt;
    internal long NotBeforeFrame;
    internal bool RealTime;
    internal Func<bool>? Until;
    internal Sequence? Awaited;

    /// <summary>In the scheduler's list: added once however often a routine's sequence starts.</summary>
    internal bool Listed;

    /// <summary>Being advanced now, so a start from inside its own step starts it over when that step returns.</summary>
    internal bool Advancing;

    internal bool StartOver;

    internal Sequence(Component owner, IEnumerator routine, string? name) => Begin(owner, routine, name);

    /// <summary>The routine it was started with, at the bottom of the stack.</summary>
    internal IEnumerator Root { get; private set; } = null!;

    internal void Begin(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        Root = routine;
        Stack.Clear();
        Stack.Push(routine);
        ResumeAt = 0;
        NotBeforeFrame = 0;
        RealTime = false;
        Until = null;
        Awaited = null;
        StartOver = false;
        IsRunning = true;
    }

    public Component Owner { get; private set; } = null!;

    /// <summary>
    /// The routine's method name: the one it was started by, or the one its iterator was written in when it was
    /// started from a handle, or a <see cref="Routine"/>'s own; null for an enumerator that no iterator method made.
    /// </summary>
    public string? Name { get; private set; }

    public bool IsRunning { get; internal set; } = true;

    internal void Halt()
    {
        IsRunning = false;
        StartOver = false;
    }
}
