/*
 * Records what an object's colliders hear from the physics step, so that tests can compare exact
 * reports. Listeners sharing one Journal list add to it in the order they are called, which is
 * what makes order testable. Without a Journal the text is dropped, but contact details are still
 * kept.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Physics;

/// <summary>Writes down every trigger and contact report its object receives, as "self:kind:other".</summary>
public sealed class TouchLog : Component
{
    public List<string>? Journal;
    public int Contacts;
    public Vector3 LastNormal;
    public Vector3 LastRelativeVelocity;
    public List<Vector3> LastPoints = new();
    public SceneObject? LastOther;

    private void Note(string kind, Collider other) => Journal?.Add($"{Name}:{kind}:{other.Object.Name}");

    protected override void OnTriggerEnter(Collider other) => Note("enter", other);
    protected override void OnTriggerStay(Collider other) => Note("stay", other);
    protected override void OnTriggerExit(Collider other) => Note("exit", other);

    protected override void OnCollisionEnter(Collision collision)
    {
        Contacts++;
        LastNormal = collision.Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
        LastOther = collision.Object;
        // The list is reused, so without this it would mix in points of earlier contacts.
        LastPoints.Clear();
        foreach (var c in collision.Contacts) LastPoints.Add(c.Point);
        Note("contact", collision.Collider);
    }
}
