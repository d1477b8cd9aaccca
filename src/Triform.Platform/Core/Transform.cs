/*
 * Keeps a local pose and derives the world pose from it on demand. Setters write the local fields
 * and call MarkDirty, which flags this transform and its descendants; world getters call Refresh,
 * which recomputes from the parent chain and clears the flag. World-space setters convert through
 * the parent and store local values. The parent is read from the owning SceneObject, so code that
 * changes it must call MarkDirty afterwards.
 */
using System.Numerics;
using Triform.Platform.Maths;

namespace Triform.Platform.Core;

/// <summary>
/// Where an object stands: local position, rotation and scale relative to its parent, and the world values
/// derived from them. World values are cached and recomputed only after something above them moved.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    /// <summary>
    /// MarkDirty stops at a transform that is already dirty, relying on its descendants being dirty
    /// too. Refresh keeps to that by bringing the ancestors up to date before it clears this flag.
    /// </summary>
    private bool dirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;

    internal bool WatchedByPhysics; // carries a collider: physics hears of every move instead of polling

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            var parent = Parent;
            if (parent == null) { LocalPosition = value; return; }
            // Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0, 0) is stored as
            // local (2, 0, 0).
            Matrix4x4.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var parent = Parent;
            // World rotation is parent * local, so the parent's is undone from the left: a parent
            // at 90 degrees about Y and a wanted 120 leave 30 local.
            LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>World scale as far as it can be told without shear.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Only the rotation applies, so the length is kept whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that +Z points at the target; the up hint keeps the roll. Looking at its own spot does nothing.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        Vector3 dir = target - Position;
        // The length is squared, so a target nearer than 1e-6 units leaves the rotation alone.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Mathx.LookRotation(dir, up);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    public void Translate(Vector3 delta, bool inWorld = false) =>
        Position += inWorld ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        var q = Angles.FromEuler(eulerDegrees);
        // The right-hand factor acts first: q on the left turns about the world axes, q on the
        // right about the object's own.
        if (inWorld) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    /// <summary>Local values for an object that comes back from the pool; its world values are worked out afresh.</summary>
    internal void ResetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Bypasses the setters: physics is not told, the rotation is stored as given, and only
        // this transform is marked, not its children.
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        dirty = true;
        WatchedByPhysics = false;
    }

    internal void MarkDirty()
    {
        // Several moves between two reads of the world values walk the tree and tell physics once.
        if (dirty) return;
        dirty = true;
        if (WatchedByPhysics) Object.Engine.Physics.TransformMoved(this);
        var children = Object.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Points are row vectors, so scale applies first and translation last: with scale 2 and
        // position (1, 0, 0), point (1, 0, 0) lands at (3, 0, 0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                    Matrix4x4.CreateTranslation(localPosition);
        var parent = Parent;
        if (parent == null)
        {
            localToWorld = local;
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, recursing up to the nearest clean
            // ancestor.
            localToWorld = local * parent.LocalToWorld;
            worldPosition = new Vector3(localToWorld.M41, localToWorld.M42, localToWorld.M43);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            // A per-axis product that ignores rotation: a parent scaled (2, 1, 1) gives (2, 1, 1)
            // even to a child turned 90 degrees about Z.
            worldScale = parent.LossyScale * localScale;
        }
        dirty = false;
    }
}
