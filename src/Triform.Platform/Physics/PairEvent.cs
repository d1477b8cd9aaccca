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
    }

    public PairEventKind Kind { get; }
    public Collider A { get; }
    public Collider B { get; }
    public int Contact { get; }
}
