using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Vehicles;

/// <summary>
/// Drives a wheeled vehicle over the ground: throttle forward speeds it up, throttle back brakes it and, once
/// it stands, reverses; steering turns it the more the faster it rolls, so it cannot turn on the spot. It falls
/// off edges, climbs kerbs, and stops at walls (sliding along them when it hits at a slant). The wheels turn
/// with the distance rolled and the front ones steer. The root carries only the heading; tilts and leans are
/// left to the model's pivots, so the collider stays upright. Its object's origin is where the wheels touch.
/// </summary>
public abstract class GroundVehicle : Component
{
    public ControlSource Source = ControlSource.Axes;

    /// <summary>Read when <see cref="Source"/> is Stick: up is throttle, sideways steers.</summary>
    public OnScreenJoystick? Stick;

    public string ThrottleAxis = InputNames.Vertical;
    public string SteerAxis = InputNames.Horizontal;

    /// <summary>Held, it brakes hard whatever the throttle says.</summary>
    public string BrakeButton = InputNames.Jump;

    /// <summary>With the Feed source: -1 full back to 1 full ahead, written by the game.</summary>
    public float Throttle;

    /// <summary>With the Feed source: -1 full left to 1 full right.</summary>
    public float Steer;

    /// <summary>With the Feed source: the brake is held.</summary>
    public bool Braking;

    public float MaxSpeed = 20f;
    public float MaxReverseSpeed = 6f;

    /// <summary>Metres a second gained per second at full throttle.</summary>
    public float Acceleration = 8f;

    public float BrakeDeceleration = 18f;
    public float ReverseAcceleration = 5f;

    /// <summary>Speed lost per second with the throttle let go.</summary>
    public float CoastDeceleration = 3f;

    /// <summary>Degrees a second it turns at full lock once it rolls at <see cref="FullTurnSpeed"/>.</summary>
    public float TurnRate = 90f;

    public float FullTurnSpeed = 5f;

    /// <summary>Share of the turn rate left at top speed, so fast turns are wide.</summary>
    public float TopSpeedTurnShare = 0.6f;

    public float HalfWidth = 0.4f;
    public float HalfLength = 1f;
    public float Height = 1.2f;
    public float StepHeight = 0.3f;
    public float Gravity = 20f;
    public LayerMask Solid = LayerMask.Everything;
    public float FloorHeight = float.NegativeInfinity;

    /// <summary>Wheel pivots that spin about their own X axis as the vehicle rolls.</summary>
    public SceneObject[] Wheels = Array.Empty<SceneObject>();

    /// <summary>Pivots (a fork, a front hub) that turn about their own Y axis with the steering.</summary>
    public SceneObject[] SteeredParts = Array.Empty<SceneObject>();

    public float WheelRadius = 0.33f;

    /// <summary>Degrees the steered parts turn at full lock.</summary>
    public float SteerAngle = 30f;

    [NotCloned] private float speed;
    [NotCloned] private float velocityY;
    [NotCloned] private bool grounded = true;
    [NotCloned] private float wheelTurn;

    /// <summary>Metres a second along its heading; negative while reversing.</summary>
    public float Speed => speed;

    public bool IsGrounded => grounded;

    /// <summary>It ran into something this frame.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>Degrees a second it turned last frame, positive to the right.</summary>
    public float TurnSpeed { get; private set; }

    /// <summary>The steering and throttle it used last frame, after reading its source.</summary>
    public float SteerInput { get; private set; }

    public float ThrottleInput { get; private set; }

    /// <summary>Degrees the wheels have turned since it was enabled.</summary>
    public float WheelTurn => wheelTurn;

    /// <summary>Standing still, as when the game places it.</summary>
    public void Halt()
    {
        speed = 0f;
        velocityY = 0f;
    }

    protected override void OnEnabled()
    {
        Halt();
        grounded = true;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (dt <= 0f) return;
        ReadInput(out float throttle, out float steer, out bool brake);
        ThrottleInput = throttle;
        SteerInput = steer;
        if (grounded) speed = NewSpeed(speed, throttle, brake, dt);

        float yaw = Angles.ToEuler(Transform.Rotation).Y;
        float turn = grounded ? steer * TurnRate * TurnShare() : 0f;
        TurnSpeed = turn;
        yaw += turn * dt;
        var heading = Angles.FromEuler(0f, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);

        var outline = Outline.Box(HalfWidth, HalfLength, Height, StepHeight);
        var start = Transform.Position;
        var feet = Sweep.Slide(Object, outline, start, forward, forward * (speed * dt), Solid, out bool blocked);
        IsBlocked = blocked;
        // Whatever the wall took off the move is gone from the speed too: head-on it stops dead.
        if (blocked) speed = Vector3.Dot(feet - start, forward) / dt;
        if (!grounded) velocityY -= Gravity * dt;
        grounded = Sweep.Settle(Object, outline, ref feet, forward, ref velocityY, dt, grounded, Solid, FloorHeight);
        Transform.SetPositionAndRotation(feet, heading);

        wheelTurn = Angles.Wrap360(wheelTurn + speed * dt / MathF.Max(0.01f, WheelRadius) * Angles.Rad2Deg);
        for (int i = 0; i < Wheels.Length; i++)
        {
            if (Present(Wheels[i])) Wheels[i].Transform.LocalRotation = Angles.FromEuler(wheelTurn, 0f, 0f);
        }
        for (int i = 0; i < SteeredParts.Length; i++)
        {
            if (Present(SteeredParts[i])) SteeredParts[i].Transform.LocalRotation = Angles.FromEuler(0f, steer * SteerAngle, 0f);
        }
        AfterMove(dt);
    }

    /// <summary>The model's own motion after the move: a lean, a body roll.</summary>
    protected virtual void AfterMove(float dt) { }

    /// <summary>How much of the turn rate the current speed allows, signed so reversing turns the other way.</summary>
    private float TurnShare()
    {
        float a = MathF.Abs(speed);
        float share = Mathx.Clamp01(a / MathF.Max(0.01f, FullTurnSpeed));
        share *= Mathx.Lerp(1f, TopSpeedTurnShare, a / MathF.Max(0.01f, MaxSpeed));
        return MathF.Sign(speed) * share;
    }

    private float NewSpeed(float v, float throttle, bool brake, float dt)
    {
        if (brake) return Mathx.MoveTowards(v, 0f, BrakeDeceleration * dt);
        if (throttle > 0f)
        {
            if (v < 0f) return Mathx.MoveTowards(v, 0f, BrakeDeceleration * throttle * dt);
            float top = MaxSpeed * throttle;
            // Above the speed this much throttle holds, it slows as if coasting.
            return v > top ? Mathx.MoveTowards(v, top, CoastDeceleration * dt) : Mathx.MoveTowards(v, top, Acceleration * throttle * dt);
        }
        if (throttle < 0f)
        {
            float pull = -throttle;
            if (v > 0f) return Mathx.MoveTowards(v, 0f, BrakeDeceleration * pull * dt);
            return Mathx.MoveTowards(v, -MaxReverseSpeed * pull, ReverseAcceleration * pull * dt);
        }
        return Mathx.MoveTowards(v, 0f, CoastDeceleration * dt);
    }

    private void ReadInput(out float throttle, out float steer, out bool brake)
    {
        var input = Engine.Input;
        if (Source == ControlSource.Feed)
        {
            throttle = Throttle;
            steer = Steer;
            brake = Braking;
        }
        else if (Source == ControlSource.Stick && Present(Stick) && Stick!.IsActiveAndEnabled)
        {
            var d = Stick.Deflection;
            throttle = d.Y;
            steer = d.X;
            brake = input.GetButton(BrakeButton);
        }
        else
        {
            throttle = input.GetAxis(ThrottleAxis);
            steer = input.GetAxis(SteerAxis);
            brake = input.GetButton(BrakeButton);
        }
        throttle = Finite(throttle);
        steer = Finite(steer);
    }

    private static float Finite(float v) => float.IsFinite(v) ? Mathx.Clamp(v, -1f, 1f) : 0f;
}
