using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Logging;

namespace Triform.Platform.Navigation;

/// <summary>
/// Walks its object in a straight line over the ground toward a destination, at its speed, turning toward where
/// it goes, until it is within its stopping distance. It keeps the object on the highest <see cref="NavSurface"/>
/// under it (also while it has nowhere to go, so that something walked by its animation follows the ground) and
/// keeps its height where there is none. Switched off, it stands.
/// </summary>
public sealed class NavAgent : Component
{
    // Arrival is exact in theory; this absorbs float rounding of the last step.
    private const float ArrivalSlack = 1e-3f;

    private Vector3 destination;
    private bool hasDestination;
    private float speed = 3.5f;
    private float angularSpeed = 360f;
    private float stoppingDistance;
    private Vector3 velocity;

    /// <summary>Off for agents that should move over the ground's plan but keep their own height.</summary>
    public bool FollowGround = true;

    /// <summary>While set the agent stands but keeps its destination.</summary>
    public bool IsStopped;

    [NotCloned] private NavGround? ground;
    [NotCloned] private int reported;

    /// <summary>Where it walks to. A value that is not a number is refused.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                Refuse(1, "destination", value);
                return;
            }
            destination = value;
            hasDestination = true;
        }
    }

    public bool HasDestination => hasDestination;

    /// <summary>Metres per second.</summary>
    public float Speed
    {
        get => speed;
        set { if (value >= 0f && float.IsFinite(value)) speed = value; else Refuse(2, "speed", new Vector3(value, 0f, 0f), single: true); }
    }

    /// <summary>Degrees per second the agent turns toward where it goes.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set { if (value >= 0f && !float.IsNaN(value)) angularSpeed = value; else Refuse(4, "angular speed", new Vector3(value, 0f, 0f), single: true); }
    }

    /// <summary>How near (on the ground's plan) it goes to its destination before it stands.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set { if (value >= 0f && float.IsFinite(value)) stoppingDistance = value; else Refuse(8, "stopping distance", new Vector3(value, 0f, 0f), single: true); }
    }

    /// <summary>Distance left on the ground's plan; 0 without a destination.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasDestination) return 0f;
            Vector3 p = Transform.Position;
            float dx = destination.X - p.X, dz = destination.Z - p.Z;
            return MathF.Sqrt(dx * dx + dz * dz);
        }
    }

    /// <summary>Has a destination and is within its stopping distance of it.</summary>
    public bool HasArrived => hasDestination && RemainingDistance <= stoppingDistance + ArrivalSlack;

    /// <summary>Movement of the last frame, in metres per second.</summary>
    public Vector3 Velocity => velocity;

    public void ClearDestination() => hasDestination = false;

    protected override void OnEnabled() => ground = NavGround.For(Engine);

    protected override void OnDisabled() => velocity = Vector3.Zero;

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        velocity = Vector3.Zero;
        if (dt <= 0f) return;
        Vector3 position = Transform.Position;
        Vector3 next = position;
        Vector3 heading = Vector3.Zero;
        if (hasDestination && !IsStopped && speed > 0f)
        {
            float dx = destination.X - position.X, dz = destination.Z - position.Z;
            float distance = MathF.Sqrt(dx * dx + dz * dz);
            float left = distance - stoppingDistance;
            if (left > 0f)
            {
                heading = new Vector3(dx / distance, 0f, dz / distance);
                next += heading * MathF.Min(speed * dt, left);
            }
        }
        if (FollowGround && ground != null && ground.TryGetHeight(next.X, next.Z, out float height)) next.Y = height;
        if (next != position)
        {
            Transform.Position = next;
            velocity = (next - position) / dt;
        }
        if (heading != Vector3.Zero && angularSpeed > 0f)
        {
            Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, Mathx.LookRotation(heading), angularSpeed * dt);
        }
    }

    // One line per agent and kind of bad value; the flag test comes first so a bad value every frame costs nothing.
    private void Refuse(int flag, string what, Vector3 value, bool single = false)
    {
        if ((reported & flag) != 0) return;
        reported |= flag;
        string shown = single ? value.X.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.ToString();
        Log.Once(LogLevel.Warning, $"nav:{what}:{Name}", $"navigation agent on '{Name}': {what} {shown} ignored");
    }
}
