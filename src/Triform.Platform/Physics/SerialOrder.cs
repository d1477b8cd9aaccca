namespace Triform.Platform.Physics;

/// <summary>Orders colliders by when they first joined the world, for answers that do not depend on grid order.</summary>
internal sealed class SerialOrder : IComparer<Collider>
{
    public int Compare(Collider? a, Collider? b) => (a?.Serial ?? 0).CompareTo(b?.Serial ?? 0);
}
