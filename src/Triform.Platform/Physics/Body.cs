using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Physics;

/// <summary>
/// Makes its object move under physics: every fixed step its velocity (plus gravity, when on) moves the
/// object, and solid colliders push it back out of what it ran into. The colliders on its object and below it
/// (up to a nearer body) belong to it. A kinematic body is moved only by the game: physics neither moves nor
/// pushes it, but it still pushes others and reports its triggers and contacts.
/// </summary>
public sealed class Body : Component
{
    private Vector3 velocity;
    private bool useGravity = true;
    private bool isKinematic;

    [NotCloned] internal bool Registered;
    [NotCloned] internal int Slot;
    [NotCloned] internal Vector3 Correction;

    /// <summary>Metres per second in world space. A not-a-number value is refused (logged once).</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (!Collider.Finite(value))
            {
                string name = Object?.Name ?? "?";
                (Object?.Engine.Log ?? Core.Engine.Current?.Log)?.Once(LogLevel.Warning, "physics:velocity:" + name,
                    $"body on '{name}' was given a velocity of {value}; ignored");
                return;
            }
            velocity = value;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>Moved only by the game; it keeps its velocity value but physics does not apply it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set => isKinematic = value;
    }

    /// <summary>Moved by physics: enabled and not kinematic.</summary>
    public bool IsDynamic => Registered && !isKinematic;

    internal Vector3 RawVelocity
    {
        get => velocity;
        set => velocity = value;
    }

    protected override void OnEnabled() => Engine.Physics.Add(this);

    protected override void OnDisabled() => Engine.Physics.Remove(this);
}
