namespace Triform.Platform.Physics;

/// <summary>
/// Two colliders touching or overlapping in one step. A is the one that joined the world first; the key
/// orders pairs by the join order of both sides, which is what makes the report order repeatable.
/// </summary>
internal struct PairRecord
{
    public ulong Key;
    public Collider A;
    public Collider B;
    public bool Trigger;

    /// <summary>Index of the solid contact's data in the step's contact store; -1 for a trigger overlap.</summary>
    public int Contact;

    public static ulong KeyOf(Collider a, Collider b) => ((ulong)a.Serial << 32) | (uint)b.Serial;
}
