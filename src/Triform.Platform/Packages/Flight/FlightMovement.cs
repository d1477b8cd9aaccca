using System.Numerics;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Flight;

/// <summary>
/// Flies a hovering drone. Left alone it holds its height; the feed (or the keys) climbs and sinks it, turns
/// it and pushes it ahead and sideways up to its speed limits, easing in and out so it handles like something
/// with weight. It cannot pass through buildings or the ground: it stops at walls, slides along them, and
/// settles on whatever it sinks onto. <see cref="TiltPivot"/> (the model) noses into the way it travels and
/// banks into turns; the root turns only about the vertical, so colliders and cameras stay level.
/// Physics steps run the flight (<see cref="FlightStep"/>); frames the looks (<see cref="FrameStep"/>).
/// A game component may derive from it and call the single steps from its own hooks.
/// </summary>
public class FlightMovement : Component
{
    public ControlSource Source = ControlSource.Axes;

    /// <summary>The eight values it flies by; written by the game with the Feed source, from the keys otherwise.</summary>
    public FlightFeed Feed;

    /// <summary>With the Stick source it gives ahead and sideways; turns and height come from <see cref="Feed"/>.</summary>
    public OnScreenJoystick? Stick;

    public string ForwardAxis = InputNames.Vertical;
    public string YawAxis = InputNames.Horizontal;

    /// <summary>Axis for sliding sideways with the keys; empty for none.</summary>
    public string? SidewaysAxis;

    public string AscendButton = InputNames.Jump;
    public string DescendButton = InputNames.Run;

    /// <summary>With <see cref="CameraRelative"/>, ahead means the way this camera looks.</summary>
    public Transform? View;

    public bool CameraRelative;

    /// <summary>While a recorded flight plays back, the live flight steps stand aside.</summary>
    public bool RecorderOverride;

    public float MaxSpeed = 14f;
    public float ClimbSpeed = 6f;
    public float DescendSpeed = 5f;

    /// <summary>Metres a second gained per second toward the wanted speed while pushed.</summary>
    public float Acceleration = 12f;

    /// <summary>Speed lost per second once let go, so it drifts to a hover.</summary>
    public float Drag = 7f;

    public float VerticalAcceleration = 14f;

    /// <summary>Degrees a second at full turn.</summary>
    public float YawSpeed = 120f;

    public float YawAcceleration = 540f;

    /// <summary>Degrees the model tips at top speed.</summary>
    public float MaxTilt = 22f;

    /// <summary>How quickly the tilt follows, per second.</summary>
    public float TiltRate = 6f;

    /// <summary>Throttle (0..1) that holds it in the air.</summary>
    public float HoverThrottle = 0.5f;

    public float Radius = 0.7f;
    public float Height = 0.6f;
    public float StepHeight = 0.05f;
    public LayerMask Solid = LayerMask.Everything;
    public float FloorHeight = float.NegativeInfinity;

    /// <summary>
    /// The drone stays within this far of <see cref="AreaCentre"/> on X and Z, its whole disc inside, however high it
    /// flies: an arena's walls reach only so high, and a flyer must not leave over them. Infinite for no limit.
    /// </summary>
    public Vector2 AreaHalfSize = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>The middle of that area (X, Z).</summary>
    public Vector2 AreaCentre;

    public SceneObject? TiltPivot;

    /// <summary>A looping engine sound whose volume follows the throttle.</summary>
    public AudioSource? EngineSource;

    public float IdleVolume = 0.25f;
    public float FullVolume = 0.9f;

    [NotCloned] private Vector3 velocity;
    [NotCloned] private Vector3 measured;
    [NotCloned] private float yaw;
    [NotCloned] private float yawRate;
    [NotCloned] private float planar;
    [NotCloned] private float sideways;
    [NotCloned] private float vertical;
    [NotCloned] private float turn;
    [NotCloned] private Vector2 wanted;
    [NotCloned] private bool landed;
    [NotCloned] private float throttle;
    [NotCloned] private float basisYaw = float.NaN;
    [NotCloned] private float tiltPitch;
    [NotCloned] private float tiltRoll;

    public Vector3 Velocity => velocity;

    /// <summary>Degrees a second it turns, positive to the right.</summary>
    public float YawRate => yawRate;

    /// <summary>The combined inputs of the last step, each -1..1.</summary>
    public float PlanarInput => planar;

    public float SidewaysInput => sideways;

    public float VerticalInput => vertical;

    public float YawInput => turn;

    /// <summary>Resting on something below.</summary>
    public bool IsLanded => landed;

    /// <summary>0 (engines idle on the ground) to 1 (full climb); about <see cref="HoverThrottle"/> in a hover.</summary>
    public float Throttle => throttle;

    public float TiltPitch => tiltPitch;

    public float TiltRoll => tiltRoll;

    protected override void OnCreated() => Initialise();

    protected override void OnEnabled()
    {
        velocity = measured = Vector3.Zero;
        yawRate = 0f;
    }

    protected override void OnPhysicsStep() => FlightStep();

    protected override void OnFrame() => FrameStep();

    /// <summary>The package's own start: standing still, heading as placed.</summary>
    public void Initialise()
    {
        velocity = measured = Vector3.Zero;
        yawRate = 0f;
        yaw = Angles.ToEuler(Transform.Rotation).Y;
    }

    /// <summary>Every physics step, in this order.</summary>
    public void FlightStep()
    {
        ReadVelocity();
        ClampSpeed();
        ApplyInputSettings();
        if (RecorderOverride) return;
        VerticalMovement();
        SidewaysMovement();
        YawRotation();
        ForwardMovement();
        HoverAndRotation();
    }

    /// <summary>Every frame, in this order.</summary>
    public void FrameStep()
    {
        Animations();
        EngineSound();
        CameraRelativeInput();
    }

    /// <summary>Starts from how it really moved last step, so a wall it hit has taken that speed away.</summary>
    public void ReadVelocity()
    {
        velocity = measured;
        yaw = Angles.ToEuler(Transform.Rotation).Y;
    }

    public void ClampSpeed()
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        float s = flat.Length();
        if (s > MaxSpeed && s > 0f) flat *= MaxSpeed / s;
        velocity = new Vector3(flat.X, Mathx.Clamp(velocity.Y, -DescendSpeed, ClimbSpeed), flat.Z);
    }

    /// <summary>Fills the feed from the keys or the stick (unless the game feeds it) and combines it.</summary>
    public void ApplyInputSettings()
    {
        var input = Engine.Input;
        if (Source == ControlSource.Axes)
        {
            float v = input.GetAxis(ForwardAxis);
            float h = input.GetAxis(YawAxis);
            float s = string.IsNullOrEmpty(SidewaysAxis) ? 0f : input.GetAxis(SidewaysAxis);
            Feed.Forward = v;
            Feed.Backward = -v;
            Feed.Rightward = s;
            Feed.Leftward = -s;
            Feed.RotateRight = MathF.Max(h, 0f);
            Feed.RotateLeft = MathF.Max(-h, 0f);
            Feed.Upward = input.GetButton(AscendButton) ? 1f : 0f;
            Feed.Downward = input.GetButton(DescendButton) ? 1f : 0f;
        }
        else if (Source == ControlSource.Stick && Present(Stick) && Stick!.IsActiveAndEnabled)
        {
            var d = Stick.Deflection;
            Feed.Forward = d.Y;
            Feed.Backward = -d.Y;
            Feed.Rightward = d.X;
            Feed.Leftward = -d.X;
        }
        planar = Feed.Planar;
        sideways = Feed.Sideways;
        vertical = Feed.Vertical;
        turn = Feed.Yaw;
        wanted = new Vector2(sideways, planar);
        float length = wanted.Length();
        if (length > 1f) wanted /= length;
    }

    public void VerticalMovement()
    {
        float target = vertical >= 0f ? vertical * ClimbSpeed : vertical * DescendSpeed;
        velocity.Y = Mathx.MoveTowards(velocity.Y, target, VerticalAcceleration * Time.Delta);
    }

    public void SidewaysMovement() => Approach(BasisRight(), wanted.X * MaxSpeed);

    public void YawRotation()
    {
        float dt = Time.Delta;
        yawRate = Mathx.MoveTowards(yawRate, turn * YawSpeed, YawAcceleration * dt);
        yaw = Angles.Wrap360(yaw + yawRate * dt);
    }

    public void ForwardMovement() => Approach(BasisForward(), wanted.Y * MaxSpeed);

    /// <summary>Turns the root to its heading and moves it, swept against the world.</summary>
    public void HoverAndRotation()
    {
        float dt = Time.Delta;
        if (dt <= 0f) return;
        var heading = Angles.FromEuler(0f, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var outline = Outline.Disc(Radius, Height, StepHeight);
        var start = Transform.Position;
        var feet = KeepInArea(Sweep.Slide(Object, outline, start, forward, velocity * dt, Solid, out _));
        float vy = velocity.Y;
        // A drone holds its height over a drop rather than following the ground down, so it never snaps.
        landed = Sweep.Settle(Object, outline, ref feet, forward, ref vy, dt, false, Solid, FloorHeight) && vy <= 0f;
        measured = new Vector3((feet.X - start.X) / dt, vy, (feet.Z - start.Z) / dt);
        velocity = measured;
        Transform.SetPositionAndRotation(feet, heading);

        float push = MathF.Min(1f, wanted.Length());
        if (landed && vertical <= 0f && push < 0.01f) throttle = 0f;
        else
        {
            float lift = vertical >= 0f ? vertical * (1f - HoverThrottle) : vertical * HoverThrottle * 0.6f;
            throttle = Mathx.Clamp01(HoverThrottle + lift + 0.15f * push);
        }
    }

    // Held at the edge as at a wall: the speed into it is gone, because the next step starts from how it really moved.
    private Vector3 KeepInArea(Vector3 feet)
    {
        float reachX = MathF.Max(0f, AreaHalfSize.X - Radius), reachZ = MathF.Max(0f, AreaHalfSize.Y - Radius);
        feet.X = Math.Clamp(feet.X, AreaCentre.X - reachX, AreaCentre.X + reachX);
        feet.Z = Math.Clamp(feet.Z, AreaCentre.Y - reachZ, AreaCentre.Y + reachZ);
        return feet;
    }

    /// <summary>Tips the model into its travel and banks it into turns.</summary>
    public void Animations()
    {
        float dt = Time.Delta;
        if (dt <= 0f) return;
        var heading = Angles.FromEuler(0f, yaw, 0f);
        var f = Vector3.Transform(Vector3.UnitZ, heading);
        var r = Vector3.Transform(Vector3.UnitX, heading);
        float top = MathF.Max(0.01f, MaxSpeed);
        float pitch = landed ? 0f : Mathx.Clamp(Vector3.Dot(velocity, f) / top, -1f, 1f) * MaxTilt;
        float bank = Vector3.Dot(velocity, r) / top + 0.4f * yawRate / MathF.Max(0.01f, YawSpeed);
        float roll = landed ? 0f : -Mathx.Clamp(bank, -1f, 1f) * MaxTilt;
        float k = 1f - MathF.Exp(-TiltRate * dt);
        tiltPitch += (pitch - tiltPitch) * k;
        tiltRoll += (roll - tiltRoll) * k;
        if (Present(TiltPivot)) TiltPivot!.Transform.LocalRotation = Angles.FromEuler(tiltPitch, 0f, tiltRoll);
    }

    public void EngineSound()
    {
        if (!Present(EngineSource)) return;
        var source = EngineSource!;
        if (!source.IsPlaying && source.Clip != null)
        {
            source.Loop = true;
            source.Play();
        }
        source.Volume = Mathx.Lerp(IdleVolume, FullVolume, throttle);
    }

    /// <summary>Which way "ahead" points for the next steps: the camera's heading, or the drone's own.</summary>
    public void CameraRelativeInput() =>
        basisYaw = CameraRelative && Present(View) ? Angles.ToEuler(View!.Rotation).Y : float.NaN;

    private Vector3 BasisForward() => Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0f, BasisYaw(), 0f));

    private Vector3 BasisRight() => Vector3.Transform(Vector3.UnitX, Angles.FromEuler(0f, BasisYaw(), 0f));

    private float BasisYaw() => float.IsNaN(basisYaw) ? yaw : basisYaw;

    /// <summary>Brings the speed along one direction toward a target: briskly when pushed, by drag when let go.</summary>
    private void Approach(Vector3 axis, float target)
    {
        float along = Vector3.Dot(velocity, axis);
        float rate = MathF.Abs(target) > 0.01f ? Acceleration : Drag;
        float next = Mathx.MoveTowards(along, target, rate * Time.Delta);
        velocity += axis * (next - along);
    }
}
