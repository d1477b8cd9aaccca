/*
 * Filters layers with one immutable int, so With, Without and the operators return a new mask and
 * leave the one they started from unchanged.
 */
namespace Triform.Platform.Physics;

/// <summary>
/// A set of the layers 0 to 31 as bits. The default value holds no layer; <see cref="Everything"/> holds all.
/// Layer numbers outside 0..31 add nothing.
/// </summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int bits) => Bits = bits;

    public int Bits { get; }

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public bool IsEmpty => Bits == 0;

    /// <summary>
    /// The unsigned cast makes a negative layer huge, so one comparison rejects both ends;
    /// unchecked, C# would wrap the shift count and layer 32 would set bit 0.
    /// </summary>
    public static LayerMask Of(int layer) => (uint)layer < 32u ? new LayerMask(1 << layer) : Nothing;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            if ((uint)layer < 32u) bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    public bool Includes(int layer) => (uint)layer < 32u && (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | Of(layer).Bits);

    /// <summary>
    /// For a layer outside the range Of gives 0, and ~0 keeps every bit, so the mask comes back
    /// unchanged.
    /// </summary>
    public LayerMask Without(int layer) => new(Bits & ~Of(layer).Bits);

    /// <summary>
    /// The int is read as bits, not as a layer number: 3 means layers 0 and 1.
    /// </summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask a) => new(~a.Bits);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Bits == b.Bits;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Bits != b.Bits;

    public bool Equals(LayerMask other) => Bits == other.Bits;

    public override bool Equals(object? obj) => obj is LayerMask m && m.Bits == Bits;

    public override int GetHashCode() => Bits;

    public override string ToString() => $"0x{Bits:X8}";
}
