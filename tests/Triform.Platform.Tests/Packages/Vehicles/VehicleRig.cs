/*
 * Builds a drivable bike or car for the vehicle tests, taking collider and wheel positions from
 * the controller's own dimensions so that they keep fitting if those change.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Packages.Vehicles;

/// <summary>A bike or a car on the arena, with a box collider and a kinematic body like the game's, and bare wheel pivots.</summary>
public static class VehicleRig
{
    public const string Bike = "bike";
    public const string Car = "car";

    /// <summary>
    /// Any kind other than Bike gives a car.
    /// </summary>
    public static GroundVehicle Make(MoverArena arena, string kind, Vector3 at, float yaw = 0f)
    {
        var o = arena.Mover(kind, at, yaw);
        GroundVehicle v = kind == Bike ? o.AddComponent<MotorbikeController>() : o.AddComponent<CarController>();
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(v.HalfWidth * 2f, v.Height, v.HalfLength * 2f);
        // Raised by half the height, so the vehicle's origin lies at the bottom of the box, on the
        // ground.
        box.Center = new Vector3(0f, v.Height * 0.5f, 0f);
        o.AddComponent<Body>().IsKinematic = true;
        var lean = o.AddChild("Lean");
        // The fork hangs under the lean pivot and holds the front wheel, so steering turns that
        // wheel and leaning carries both.
        var front = lean.AddChild("Fork");
        front.Transform.LocalPosition = new Vector3(0f, v.WheelRadius, v.HalfLength * 0.7f);
        var frontWheel = front.AddChild("FrontWheel");
        var rear = lean.AddChild("RearWheel");
        rear.Transform.LocalPosition = new Vector3(0f, v.WheelRadius, -v.HalfLength * 0.7f);
        // Front first, then rear: the tests rely on index 1 being the unsteered wheel.
        v.Wheels = new[] { frontWheel, rear };
        v.SteeredParts = new[] { front };
        if (v is MotorbikeController bike) bike.LeanPivot = lean;
        if (v is CarController car) car.BodyPivot = lean;
        return v;
    }
}
