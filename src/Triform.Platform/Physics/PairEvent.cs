namespace Triform.Platform.Physics;

/// <summary>One report to hand to both sides of a pair.</summary>
internal readonly struct PairEvent
{
    public PairEvent(PairEventKind kind, in PairRecord pair)
    {
        Kind = kind;
        A = pair.A;
        B = pair.B;
        Contact = pair.Contact;
        Key = pair.Key;
    }

    /// <summary>The pair's key when it was recorded: the join serials of both sides.</summary>
    public ulong Key { get; }

    /// <summary>False once a side has left the world and joined again (a reused clone): the report is not its own.</summary>
    public bool SameA => (uint)(Key >> 32) == (uint)A.Serial;

    public bool SameB => (uint)Key == (uint)B.Serial;

    public PairEventKind Kind { get; }
    public Collider A { get; }
    public Collider B { get; }
    public int Contact { get; }
}
