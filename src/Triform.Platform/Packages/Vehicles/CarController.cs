using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Platform.Packages.Vehicles;

/// <summary>
/// A car: wider and heavier than the bike, slower to turn, and its body rolls a little away from the turn on
/// its springs (<see cref="BodyPivot"/>), which the wheels do not.
/// </summary>
public sealed class CarController : GroundVehicle
{
    /// <summary>The body above the wheels, which rolls outward in turns.</summary>
    public SceneObject? BodyPivot;

    public float MaxBodyRoll = 4f;

    [NotCloned] private float roll;

    public CarController()
    {
        MaxSpeed = 22f;
        MaxReverseSpeed = 7f;
        Acceleration = 7f;
        BrakeDeceleration = 16f;
        TurnRate = 75f;
        FullTurnSpeed = 6f;
        HalfWidth = 0.9f;
        HalfLength = 2f;
        Height = 1.4f;
        WheelRadius = 0.36f;
        SteerAngle = 30f;
    }

    /// <summary>Degrees the body rolls, positive to the right (outward in a left turn).</summary>
    public float BodyRoll => roll;

    protected override void AfterMove(float dt)
    {
        float sideways = Speed * TurnSpeed * Angles.Deg2Rad / 9.81f;
        float target = Mathx.Clamp(-sideways * MaxBodyRoll, -MaxBodyRoll, MaxBodyRoll);
        roll = Mathx.Lerp(roll, target, dt * 6f);
        if (Present(BodyPivot)) BodyPivot!.Transform.LocalRotation = Angles.FromEuler(0f, 0f, -roll);
    }
}
