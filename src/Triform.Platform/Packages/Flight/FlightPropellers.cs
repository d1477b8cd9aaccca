using Triform.Platform.Core;
using Triform.Platform.Maths;

namespace Triform.Platform.Packages.Flight;

/// <summary>
/// Spins a drone's rotors with its throttle: slowly on the ground, briskly in a hover, fastest in a climb.
/// Neighbouring rotors turn opposite ways, as real ones do to cancel their torque, and a turn speeds up one
/// set and slows the other: the difference that turns a real drone. Each rotor spins about its own Y axis.
/// </summary>
public class FlightPropellers : Component
{
    /// <summary>The flight it follows; found on this object or above it when not set.</summary>
    public FlightMovement? Movement;

    public SceneObject[] Rotors = Array.Empty<SceneObject>();

    /// <summary>Turns a second with the engines idle.</summary>
    public float IdleSpin = 3f;

    /// <summary>Turns a second at full throttle.</summary>
    public float MaxSpin = 28f;

    /// <summary>Share of the spin a full turn adds to one set of rotors and takes from the other.</summary>
    public float YawDifferential = 0.25f;

    /// <summary>How quickly the spin follows the throttle, per second.</summary>
    public float SpinUp = 5f;

    [NotCloned] private float wantedSpin;
    [NotCloned] private float yawShare;
    [NotCloned] private float spin;

    /// <summary>Turns a second of the rotors, before the turn's difference.</summary>
    public float Spin => spin;

    protected override void OnCreated() => Initialise();

    protected override void OnFrame()
    {
        ReadRotationInput();
        SpinRotors();
    }

    public void Initialise()
    {
        if (!Present(Movement)) Movement = GetComponentInParent<FlightMovement>();
        spin = wantedSpin = IdleSpin;
    }

    /// <summary>Reads the throttle and the turn from the flight.</summary>
    public void ReadRotationInput()
    {
        if (!Present(Movement))
        {
            wantedSpin = IdleSpin;
            yawShare = 0f;
            return;
        }
        wantedSpin = Mathx.Lerp(IdleSpin, MaxSpin, Movement!.Throttle);
        yawShare = Movement.YawInput * YawDifferential;
    }

    /// <summary>Turns each rotor by its own rate: the spin, plus or minus the turn's difference.</summary>
    public void SpinRotors()
    {
        float dt = Time.Delta;
        if (dt <= 0f) return;
        spin += (wantedSpin - spin) * (1f - MathF.Exp(-SpinUp * dt));
        for (int i = 0; i < Rotors.Length; i++)
        {
            var rotor = Rotors[i];
            if (!Present(rotor)) continue;
            float sense = (i & 1) == 0 ? 1f : -1f;
            float degrees = sense * spin * (1f + sense * yawShare) * 360f * dt;
            var t = rotor.Transform;
            t.LocalRotation = t.LocalRotation * Angles.FromEuler(0f, degrees, 0f);
        }
    }
}
