using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>
/// What a solid contact tells one side about the other. The physics step hands out one reused instance, so it
/// is valid only during the call: copy whatever must outlive it.
/// </summary>
public sealed class Collision
{
    public const int MaxContacts = 4;

    private readonly ContactPoint[] points = new ContactPoint[MaxContacts];
    private int count;

    public Collision(Collider collider) => Collider = collider;

    internal Collision() => Collider = null!;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; private set; }

    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Object.Transform;

    /// <summary>The other side's body, if it has one.</summary>
    public Body? Body => Collider.AttachedBody;

    /// <summary>Unit normal pointing from the other collider toward the receiving side.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>
    /// The other side's velocity minus the receiving side's, at the moment of contact. A kinematic or static side
    /// counts as still. Dot(RelativeVelocity, Normal) is the closing speed.
    /// </summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount => count;

    public ReadOnlySpan<ContactPoint> Contacts => new(points, 0, count);

    public ContactPoint GetContact(int index) => points[index];

    internal void Release() => Collider = null!;

    internal void Fill(Collider other, Vector3 normal, Vector3 relativeVelocity, ReadOnlySpan<Vector3> at, float depth)
    {
        Collider = other;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        count = Math.Min(at.Length, MaxContacts);
        for (int i = 0; i < count; i++) points[i] = new ContactPoint(at[i], normal, -depth);
    }
}
