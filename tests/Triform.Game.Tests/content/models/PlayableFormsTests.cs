/*
 * Drives the ready-made bikes, car, flyer and robot through input axes and keys, then reads where
 * they went and how their parts moved. The constructor lays a ground and a wall for every test,
 * and the stopping distances are worked out from the wall's near face. Inputs stay as set until a
 * test changes them, so the order of SetAxis, Hold and Release calls decides what each stretch of
 * time shows.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.content.models;

/// <summary>The ready-made forms driven with the keys on a ground with a wall: their controllers move the models' own parts.</summary>
public class PlayableFormsTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host, its inputs and
    /// the two solids are not shared between cases.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The ground's top lies at height 0, from centre -0.5 plus half of 1. The wall's near face
    /// lies at Z 30, from 30.5 minus half of 1, and the 30 in the stopping checks depends on it.
    /// </summary>
    public PlayableFormsTests()
    {
        Solid("ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        Solid("wall", new Vector3(0f, 5f, 30.5f), new Vector3(40f, 10f, 1f));
    }

    private Engine E => host.Engine;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachBikeRidesTurnsLeansAndStopsAtTheWall(int item)
    {
        var bike = PlayableForms.DrivableBike(E, BikeDesign.ByNumber(item));
        var lean = bike.Object.FindDescendant("Lean")!;
        var rear = bike.Object.FindDescendant("RearWheel")!;
        host.SetAxis(InputNames.Vertical, 1f);
        host.StepSeconds(1f);
        // Taken after a second of riding, so the comparison below shows the wheel still turning
        // during the bend.
        var spin = rear.Transform.LocalRotation;
        host.SetAxis(InputNames.Horizontal, 0.6f);
        host.StepSeconds(0.4f);
        Assert.NotEqual(spin, rear.Transform.LocalRotation);
        // With the bike leaning to the right, its up direction tips towards positive X.
        Assert.True(lean.Transform.Up.X > 0.15f, $"leans into the right turn, up {lean.Transform.Up}");
        host.SetAxis(InputNames.Horizontal, 0f);
        // Placed back at the start facing the wall, as the game places a form it brings in.
        bike.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        // The forward axis is still held at 1, so after the halt the bike sets off again by itself
        // and has eight seconds to reach the wall.
        bike.Halt();
        host.StepSeconds(8f);
        // The position is the bike's centre, so it must stop half its length before the wall, with
        // at most 0.1 of gap and no overlap.
        Assert.InRange(bike.Transform.Position.Z, 30f - bike.HalfLength - 0.1f, 30f - bike.HalfLength);
        Assert.Equal(0f, bike.Speed, 1);
        Assert.Equal(0f, bike.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheCarDrivesAndReversesWithItsFrontWheelsSteering()
    {
        var car = PlayableForms.DrivableCar(E);
        host.SetAxis(InputNames.Vertical, 1f);
        host.StepSeconds(1.5f);
        Assert.True(car.Speed > 9f && car.Transform.Position.Z > 6f);
        host.SetAxis(InputNames.Horizontal, -1f);
        host.Step();
        var hub = car.Object.FindDescendant("FrontHubL")!;
        // Full left input should turn the hub by minus SteerAngle. DeltaAngle brings the Euler
        // reading to a signed value, so 330 compares as -30.
        Assert.Equal(-car.SteerAngle, Angles.DeltaAngle(0f, Angles.ToEuler(hub.Transform.LocalRotation).Y), 1);
        host.SetAxis(InputNames.Horizontal, 0f);
        host.SetAxis(InputNames.Vertical, -1f);
        // The car starts this stretch moving forward, so the time has to cover losing that speed
        // before it can go negative.
        host.StepSeconds(3f);
        Assert.True(car.Speed < 0f, "held back it brakes and then reverses");
    }

    [Fact]
    public void TheFlyerClimbsOnTheKeysSpinsItsRotorsAndItsCameraFollows()
    {
        var camera = E.Create("camera");
        var drone = PlayableForms.FlyableDrone(E, FlyerDesign.Hawk, camera: camera);
        drone.Transform.Position = new Vector3(0f, 0f, 10f);
        var rotor = drone.Object.FindDescendant("InnerRotorL")!;
        // Lets the drone settle on the ground first; the climb is then measured from a landed
        // start.
        host.Step(2);
        Assert.True(drone.IsLanded);
        host.Hold(InputNames.Jump);
        var before = rotor.Transform.LocalRotation;
        host.StepSeconds(1f);
        Assert.True(drone.Transform.Position.Y > 3f);
        Assert.NotEqual(before, rotor.Transform.LocalRotation);
        Assert.True(E.Audio.Recording!.LiveCountOf("engine") == 1, "its engine hums");
        // The drone faces along positive Z, so behind it means a smaller Z, here by more than 3.
        Assert.True(camera.Transform.Position.Z < drone.Transform.Position.Z - 3f, "the camera sits behind it");
    }

    [Fact]
    public void TheRobotWalksWithItsWalkShownJumpsAndStopsAtTheWall()
    {
        var walker = PlayableForms.WalkableRobot(E, RobotSkin.Frost);
        var limbs = walker.Object.GetComponent<RobotLimbs>()!;
        host.SetAxis(InputNames.Vertical, 1f);
        host.StepSeconds(0.5f);
        Assert.True(limbs.Animator!.IsInState(RobotAnimation.Walk));
        // Jump is down for a single step and then let go, giving one jump. The forward axis stays
        // held, so the robot travels on through the air and then to the wall.
        host.Hold(InputNames.Jump);
        host.Step();
        host.Release(InputNames.Jump);
        host.StepSeconds(0.3f);
        Assert.True(walker.Transform.Position.Y > 0.5f);
        host.StepSeconds(10f);
        // Like the bike, but the robot's reach in front of its centre is its Radius.
        Assert.InRange(walker.Transform.Position.Z, 30f - walker.Radius - 0.1f, 30f - walker.Radius);
        Assert.Equal(0f, walker.Transform.Position.Y, 3);
        // Gives the animator time to change from walking to idle, although the forward axis is
        // still pressed.
        host.StepSeconds(0.3f);
        Assert.True(limbs.Animator.IsInState(RobotAnimation.Idle), "pressed against the wall it stands");
    }

    /// <summary>
    /// Adds a box collider and nothing to draw; centre is the middle of the box and size its full
    /// extents, not half of them.
    /// </summary>
    private void Solid(string name, Vector3 centre, Vector3 size)
    {
        var o = E.Create(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
    }
}
