using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Flight;

/// <summary>
/// Follows a drone: behind and above it, easing after it and looking at it (third person), or from its nose
/// looking ahead (first person). Something solid between the drone and the camera pulls the camera in, so a
/// wall never hides the drone. A zoom axis (or <see cref="Zoom"/>) changes the distance. When its drone goes
/// (hidden, destroyed) it picks the first flying one in the scene.
/// </summary>
public class FlightCamera : Component
{
    public FlightMovement? Drone;

    public bool FirstPerson;

    public float Distance = 6f;
    public float Height = 2.2f;

    /// <summary>Height above the drone's origin that the camera looks at.</summary>
    public float LookHeight = 0.5f;

    /// <summary>How quickly it catches up, per second; higher is stiffer.</summary>
    public float Damping = 6f;

    public float MinDistance = 3f;
    public float MaxDistance = 14f;

    /// <summary>Axis that zooms; empty for none. Positive comes closer.</summary>
    public string? ZoomAxis;

    /// <summary>Metres a second at full zoom axis.</summary>
    public float ZoomSpeed = 8f;

    /// <summary>Where the first-person eye sits in the drone's frame.</summary>
    public Vector3 Eye = new(0f, 0.35f, 0.6f);

    /// <summary>Layers that pull the camera in front of them.</summary>
    public LayerMask Blocking = LayerMask.Everything;

    [NotCloned] private bool placed;

    protected override void OnCreated() => Initialise();

    protected override void OnPhysicsStep()
    {
        PlaceView();
        ScrollZoom();
    }

    protected override void OnFrame() => PickDrone();

    public void Initialise()
    {
        placed = false;
        PickDrone();
        PlaceView();
    }

    /// <summary>Puts the camera where the view wants it: eased in third person, at once in first person.</summary>
    public void PlaceView()
    {
        if (!Present(Drone)) return;
        var target = Drone!.Transform;
        var heading = Angles.FromEuler(0f, Angles.ToEuler(target.Rotation).Y, 0f);
        if (FirstPerson)
        {
            Transform.SetPositionAndRotation(target.Position + Vector3.Transform(Eye, heading), heading);
            placed = true;
            return;
        }
        var look = target.Position + new Vector3(0f, LookHeight, 0f);
        var wanted = target.Position + Vector3.Transform(new Vector3(0f, Height, -Distance), heading);
        wanted = Unblocked(Drone.Object, look, wanted);
        float k = placed ? 1f - MathF.Exp(-Damping * Time.Delta) : 1f;
        var position = Vector3.Lerp(Transform.Position, wanted, k);
        Transform.SetPositionAndRotation(position, Mathx.LookRotation(look - position));
        placed = true;
    }

    public void ScrollZoom()
    {
        if (string.IsNullOrEmpty(ZoomAxis)) return;
        Zoom(-Engine.Input.GetAxis(ZoomAxis) * ZoomSpeed * Time.Delta);
    }

    /// <summary>Moves the third-person camera out (positive) or in by some metres, within its limits.</summary>
    public void Zoom(float metres) => Distance = Mathx.Clamp(Distance + metres, MinDistance, MaxDistance);

    public void ToggleView() => FirstPerson = !FirstPerson;

    /// <summary>Keeps following a drone that is there and flying; otherwise takes the first one in the scene.</summary>
    public void PickDrone()
    {
        if (Present(Drone) && Drone!.IsActiveAndEnabled) return;
        var found = FindFirst<FlightMovement>();
        if (found == null || found == Drone) return;
        Drone = found;
        placed = false;
    }

    private Vector3 Unblocked(SceneObject drone, Vector3 look, Vector3 wanted)
    {
        var toCamera = wanted - look;
        float length = toCamera.Length();
        if (length < 1e-4f) return wanted;
        var dir = toCamera / length;
        if (!Motion.Sweep.CastSolid(drone, look, dir, length, Blocking, out var hit)) return wanted;
        return look + dir * MathF.Max(0.3f, hit.Distance - 0.3f);
    }
}
