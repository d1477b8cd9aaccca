using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Platform.Packages.Vehicles;

/// <summary>
/// A motorbike: quick and nimble, and it leans into its turns by the angle that balances the turn at its
/// speed, so a slow turn hardly tips it and a fast one lays it over, up to <see cref="MaxLean"/>.
/// <see cref="LeanPivot"/> (the whole model, turning about the line where the tyres touch) shows the lean.
/// </summary>
public sealed class MotorbikeController : GroundVehicle
{
    /// <summary>The model's pivot that rolls with the lean.</summary>
    public SceneObject? LeanPivot;

    public float MaxLean = 40f;

    /// <summary>Degrees a second the lean may change.</summary>
    public float LeanRate = 120f;

    [NotCloned] private float lean;

    public MotorbikeController()
    {
        MaxSpeed = 24f;
        Acceleration = 10f;
        TurnRate = 110f;
        HalfWidth = 0.35f;
        HalfLength = 1f;
        Height = 1.2f;
        WheelRadius = 0.33f;
        SteerAngle = 25f;
    }

    /// <summary>Degrees the bike leans, positive to the right.</summary>
    public float Lean => lean;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        lean = 0f;
        ShowLean();
    }

    protected override void AfterMove(float dt)
    {
        // tan(lean) = v * omega / g: the lean at which the bike rounds the turn without falling in or out.
        float omega = TurnSpeed * Angles.Deg2Rad;
        float balance = MathF.Atan(Speed * omega / 9.81f) * Angles.Rad2Deg;
        float target = IsGrounded ? Mathx.Clamp(balance, -MaxLean, MaxLean) : lean;
        lean = Mathx.MoveTowards(lean, target, LeanRate * dt);
        ShowLean();
    }

    private void ShowLean()
    {
        // A roll to the right lowers +X, which is a negative angle about Z.
        if (Present(LeanPivot)) LeanPivot!.Transform.LocalRotation = Angles.FromEuler(0f, 0f, -lean);
    }
}
