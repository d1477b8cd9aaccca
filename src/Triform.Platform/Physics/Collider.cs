using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider takes part in physics while it is enabled on an
/// active object; switched off (Enabled false) or on an inactive object it is gone: rays pass through it and
/// its overlaps end. Its world shape follows the object's position, rotation and scale. A collider with no
/// body anywhere above it is static: it stays put in the broadphase until its transform moves.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    // Bookkeeping of the physics world; a spawned copy registers afresh.
    [NotCloned] internal bool Registered;
    [NotCloned] internal int Proxy;
    [NotCloned] internal long Serial;
    [NotCloned] internal Body? BodyRef;
    [NotCloned] internal bool RefitQueued;
    [NotCloned] internal bool ReportedBadShape;

    /// <summary>A trigger reports overlaps instead of pushing bodies apart. Scene ray tests pass through triggers unless asked to hit them.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value == isTrigger) return;
            isTrigger = value;
            // Nothing about the shape changed, but what navigation walks around did.
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape's centre from the object's origin, in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The nearest enabled body on this object or above it; null for a static collider.</summary>
    public Body? AttachedBody
    {
        get
        {
            if (!Registered) return null;
            Engine.Physics.SyncIfMoved();
            return BodyRef;
        }
    }

    /// <summary>Ray test against this collider alone (triggers included). A switched-off collider is never hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (!Registered)
        {
            hit = default;
            return false;
        }
        return Engine.Physics.RaycastOne(this, origin, direction, out hit, maxDistance);
    }

    internal override void ResetForReuse() => BodyRef = null;

    protected sealed override void OnEnabled() => Engine.Physics.Add(this);

    protected sealed override void OnDisabled() => Engine.Physics.Remove(this);

    /// <summary>Size or offset changed without the transform moving: the world must refit the shape.</summary>
    protected void ShapeChanged()
    {
        if (Registered) Engine.Physics.QueueRefit(this);
    }

    /// <summary>
    /// The shape in world space as the transform places it now; false, with the reason, when the size or the
    /// transform leaves nothing valid to test against.
    /// </summary>
    internal abstract bool TryBuild(Transform t, out WorldShape shape, out string? problem);

    internal const string BadScale = "a zero or not-a-number scale or position";

    internal static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static bool Positive(float v) => v > 0f && float.IsFinite(v);

    internal static bool Positive(Vector3 v) => Positive(v.X) && Positive(v.Y) && Positive(v.Z);
}
