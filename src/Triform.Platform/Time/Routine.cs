using System.Collections;

namespace Triform.Platform.Time;

/// <summary>
/// A sequence's routine written out as numbered steps, for a routine that runs again and again in play (an
/// opponent's volley, a pause at a patrol point). Each call of an iterator method makes a new iterator and the
/// sequence that runs it; one routine object serves every run and keeps its sequence, so starting it again
/// allocates nothing.
/// <para>
/// <see cref="Run"/> is called with 0, 1, 2 ... in turn, from 0 at every start; each call does one step and returns
/// what the sequence waits for before the next (anything a sequence may yield), or <see cref="End"/>. A routine
/// that goes round picks its step from the number (<c>step % 2</c>). One object runs once at a time: starting it
/// while it runs starts it over, from inside its own step too, and its handle is the same sequence for every run.
/// It answers to <see cref="Name"/> when stopped by name. Keep it in a field that clones do not share.
/// </para>
/// </summary>
public abstract class Routine : IEnumerator
{
    /// <summary>What <see cref="Run"/> returns to end the run.</summary>
    public static readonly object End = new();

    private int step;

    protected Routine(string name) => Name = name;

    /// <summary>The name it is stopped by, as if it were the method of that name.</summary>
    public string Name { get; }

    /// <summary>The sequence of its runs, made by its first start and kept.</summary>
    internal Sequence? Sequence { get; set; }

    public object? Current { get; private set; }

    /// <summary>Does step number <paramref name="step"/> and returns what to wait for, or <see cref="End"/>.</summary>
    protected abstract object? Run(int step);

    public bool MoveNext()
    {
        if (step < 0) return false;
        object? wait = Run(step++);
        if (ReferenceEquals(wait, End))
        {
            step = -1;
            Current = null;
            return false;
        }
        Current = wait;
        return true;
    }

    /// <summary>Back to step 0; every start does this.</summary>
    public void Reset()
    {
        step = 0;
        Current = null;
    }
}
