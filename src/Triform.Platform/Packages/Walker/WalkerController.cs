using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Walker;

/// <summary>
/// Walks a character on foot: the stick or the movement axes walk it (run while the run button is held), it
/// turns to face where it goes, jumps from the ground, falls when nothing is under it, climbs low steps and
/// stops at walls, sliding along them. Directions are the world's (stick up is +Z) unless <see cref="View"/>
/// names a camera, whose heading then is "up". Its object's origin is the feet.
/// </summary>
public sealed class WalkerController : Component
{
    public ControlSource Source = ControlSource.Stick;

    /// <summary>Read when <see cref="Source"/> is Stick; the stick itself shows the axes while nobody drags it.</summary>
    public OnScreenJoystick? Stick;

    public string HorizontalAxis = InputNames.Horizontal;
    public string VerticalAxis = InputNames.Vertical;
    public string RunButton = InputNames.Run;
    public string JumpButton = InputNames.Jump;

    /// <summary>With the Feed source: right and forward, each -1..1, written by the game.</summary>
    public Vector2 Move;

    /// <summary>With the Feed source: run instead of walk.</summary>
    public bool Running;

    /// <summary>The camera whose heading is "forward"; null for world directions.</summary>
    public Transform? View;

    public float WalkSpeed = 4f;
    public float RunSpeed = 7.5f;

    /// <summary>Degrees a second it turns toward where it walks.</summary>
    public float TurnSpeed = 600f;

    /// <summary>Stick deflections below this stand still.</summary>
    public float DeadZone = 0.05f;

    /// <summary>Metres the feet rise at the top of a jump.</summary>
    public float JumpHeight = 1.2f;

    public float Gravity = 20f;

    public float Radius = 0.4f;
    public float Height = 1.9f;

    /// <summary>Kerbs and stairs up to this high are stepped onto.</summary>
    public float StepHeight = 0.35f;

    /// <summary>Layers it cannot walk through and can stand on.</summary>
    public LayerMask Solid = LayerMask.Everything;

    /// <summary>The feet never go lower: a floor under scenes that have no ground collider everywhere.</summary>
    public float FloorHeight = float.NegativeInfinity;

    /// <summary>It stays within this many metres of the world's centre on X and Z.</summary>
    public float Bounds = float.PositiveInfinity;

    /// <summary>Told "moving", the ground speed as a share of walking speed, "grounded" and "jump"; empty names are skipped.</summary>
    public AnimationController? Animator;
    public string? MovingParameter = "Walking";
    public string? SpeedParameter;
    public string? GroundedParameter;
    public string? JumpTrigger;

    [NotCloned] private float velocityY;
    [NotCloned] private bool grounded = true;
    [NotCloned] private bool jumpQueued;

    public bool IsGrounded => grounded;

    /// <summary>It ran into something this frame.</summary>
    public bool IsBlocked { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Horizontal metres a second it really moved last frame.</summary>
    public float GroundSpeed { get; private set; }

    public float VerticalSpeed => velocityY;

    /// <summary>Jumps at the next frame if it stands on something: for a touch button.</summary>
    public void Jump() => jumpQueued = true;

    protected override void OnEnabled()
    {
        velocityY = 0f;
        jumpQueued = false;
        grounded = true;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (dt <= 0f) return;
        ReadInput(out var stick, out bool run, out bool jump);
        float amount = MathF.Min(1f, stick.Length());
        var dir = Vector3.Zero;
        if (amount >= DeadZone) dir = Direction(stick);
        IsRunning = run && amount >= DeadZone;
        float speed = (IsRunning ? RunSpeed : WalkSpeed) * amount;

        var outline = Outline.Disc(Radius, Height, StepHeight);
        var start = Transform.Position;
        var feet = start;
        IsBlocked = false;
        if (dir != Vector3.Zero)
        {
            feet = Sweep.Slide(Object, outline, feet, dir, dir * (speed * dt), Solid, out bool blocked);
            IsBlocked = blocked;
            feet.X = Mathx.Clamp(feet.X, -Bounds, Bounds);
            feet.Z = Mathx.Clamp(feet.Z, -Bounds, Bounds);
        }
        bool jumped = false;
        if (jump && grounded)
        {
            velocityY = MathF.Sqrt(2f * Gravity * MathF.Max(0f, JumpHeight));
            jumped = true;
        }
        if (!grounded || jumped) velocityY -= Gravity * dt;
        grounded = Sweep.Settle(Object, outline, ref feet, dir, ref velocityY, dt, grounded && !jumped, Solid, FloorHeight);
        if (feet != start) Transform.Position = feet;
        if (dir != Vector3.Zero) Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, Mathx.LookRotation(dir), TurnSpeed * dt);

        var moved = feet - start;
        GroundSpeed = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt;
        Animate(jumped);
    }

    private void ReadInput(out Vector2 stick, out bool run, out bool jump)
    {
        var input = Engine.Input;
        bool queued = jumpQueued;
        jumpQueued = false;
        if (Source == ControlSource.Feed)
        {
            stick = Move;
            run = Running;
            jump = queued;
            return;
        }
        stick = Source == ControlSource.Stick && Present(Stick) && Stick!.IsActiveAndEnabled
            ? Stick.Deflection
            : new Vector2(input.GetAxis(HorizontalAxis), input.GetAxis(VerticalAxis));
        run = input.GetButton(RunButton);
        jump = queued || input.GetButtonDown(JumpButton);
    }

    /// <summary>The stick as a world direction on the ground.</summary>
    private Vector3 Direction(Vector2 stick)
    {
        var local = Vector3.Normalize(new Vector3(stick.X, 0f, stick.Y));
        if (!Present(View)) return local;
        float yaw = Angles.ToEuler(View!.Rotation).Y;
        return Vector3.Transform(local, Angles.FromEuler(0f, yaw, 0f));
    }

    private void Animate(bool jumped)
    {
        if (!Present(Animator)) return;
        var a = Animator!;
        if (!string.IsNullOrEmpty(MovingParameter)) a.SetBool(MovingParameter, GroundSpeed >= 0.2f && grounded);
        if (!string.IsNullOrEmpty(SpeedParameter)) a.SetFloat(SpeedParameter, GroundSpeed / MathF.Max(0.01f, WalkSpeed));
        if (!string.IsNullOrEmpty(GroundedParameter)) a.SetBool(GroundedParameter, grounded);
        if (jumped && !string.IsNullOrEmpty(JumpTrigger)) a.SetTrigger(JumpTrigger);
    }
}
