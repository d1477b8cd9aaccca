/*
 * Drives vehicles from VehicleRig over a MoverArena and checks where they end up and how fast.
 * Input comes either from the host's axes or, once Source is set to Feed, from the Throttle the
 * test writes. Each test then steps the host for a set time and compares speed, heading, lean or
 * position with ranges that follow from the vehicle's acceleration and limits. Forward is +Z and a
 * right turn leads toward +X.
 */
using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Packages.Vehicles;

namespace Triform.Platform.Tests.Packages.Vehicles;

/// <summary>The bike and the car driven over the arena: speed, steering, lean, wheels, walls and kerbs.</summary>
public class VehicleTests
{
    [Fact]
    public void TheBikeSpeedsUpToItsLimitWithItsWheelsTurningByTheGroundCovered()
    {
        var arena = new MoverArena();
        var bike = VehicleRig.Make(arena, VehicleRig.Bike, Vector3.Zero);
        // The rear wheel, because it is not steered: its local rotation changes by rolling alone.
        var wheel = bike.Wheels[1];
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.StepSeconds(1f);
        // From a standstill, one second at full throttle gives about 10 m/s.
        Assert.InRange(bike.Speed, 9f, 10.1f);

        var before = wheel.Transform.LocalRotation;
        float z = bike.Transform.Position.Z;
        // A single frame, since a wheel that makes a whole turn is back at the same rotation and
        // the angle would be lost.
        arena.Host.Step();
        float rolled = bike.Transform.Position.Z - z;
        float turned = Mathx.AngleBetween(before, wheel.Transform.LocalRotation);
        // Distance over radius is the angle in radians: 0.15 m on a 0.3 m wheel would be 0.5
        // radians, about 28.6 degrees.
        Assert.Equal(rolled / bike.WheelRadius * Angles.Rad2Deg, turned, 0.5f);

        arena.Host.StepSeconds(4f);
        Assert.Equal(bike.MaxSpeed, bike.Speed, 3);
        // Without steering or slope the bike must neither drift sideways nor leave the ground.
        Assert.Equal(0f, bike.Transform.Position.X, 3);
        Assert.Equal(0f, bike.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheBikeSteersIntoATurnLeaningIntoItAndStandsUpAgainAfter()
    {
        var arena = new MoverArena();
        var bike = (MotorbikeController)VehicleRig.Make(arena, VehicleRig.Bike, Vector3.Zero);
        arena.Host.SetAxis(InputNames.Horizontal, 1f);
        arena.Host.StepSeconds(0.5f);
        Assert.Equal(0f, MoverArena.Yaw(bike.Transform), 3); // standing still, the bars turn but the bike does not

        arena.Host.SetAxis(InputNames.Horizontal, 0f);
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.StepSeconds(1.5f);
        arena.Host.SetAxis(InputNames.Horizontal, 1f);
        arena.Host.StepSeconds(0.5f);
        float yaw = MoverArena.Yaw(bike.Transform);
        Assert.InRange(yaw, 20f, 90f);
        Assert.True(bike.Transform.Position.X > 0.5f, "turning right carries it toward +X");
        Assert.InRange(bike.Lean, 15f, bike.MaxLean);
        var up = bike.LeanPivot!.Transform.Up;
        // Measured in world space, so the heading counts too: a lean of 30 degrees at a yaw of 45
        // gives 0.5 times 0.71, about 0.35.
        Assert.True(up.X > 0.25f, $"the model tips toward the inside of the turn, up is {up}");
        // Full steering turns the fork 25 degrees; DeltaAngle makes the angle signed, so a turn to
        // the wrong side would fail.
        Assert.Equal(25f, Angles.DeltaAngle(0f, Angles.ToEuler(bike.SteeredParts[0].Transform.LocalRotation).Y), 1);

        arena.Host.SetAxis(InputNames.Horizontal, -1f);
        arena.Host.StepSeconds(0.6f);
        Assert.True(bike.Lean < -10f, "the other way it leans left");
        arena.Host.SetAxis(InputNames.Horizontal, 0f);
        arena.Host.StepSeconds(1f);
        Assert.Equal(0f, bike.Lean, 2);
    }

    [Fact]
    public void TheCarAcceleratesBrakesHarderThanItCoastsAndThenReverses()
    {
        var arena = new MoverArena();
        var car = VehicleRig.Make(arena, VehicleRig.Car, Vector3.Zero);
        car.Source = ControlSource.Feed;
        arena.Host.SetAxis(InputNames.Vertical, -1f); // the game feeds it: the keys say nothing
        car.Throttle = 1f;
        arena.Host.StepSeconds(2f);
        // Two seconds at full throttle reach about 14 m/s, some 7 m/s gained a second.
        Assert.InRange(car.Speed, 13f, 14.1f);
        Assert.True(car.Transform.Position.Z > 12f);

        car.Throttle = 0f;
        arena.Host.StepSeconds(0.5f);
        float coasted = car.Speed;
        // Half a second without throttle costs only about 2 m/s, the measure the braking below is
        // set against.
        Assert.InRange(coasted, 11.5f, 12.6f);

        car.Throttle = -1f;
        arena.Host.StepSeconds(0.5f);
        // Half a second takes off about 8 m/s, so a car coasting at 12 is down to about 4.
        Assert.InRange(car.Speed, coasted - 8.2f, coasted - 7.5f); // braking takes 16 m/s a second
        arena.Host.StepUntil(() => car.Speed <= 0f, 1f, "the car comes to a stop");
        float stoppedAt = car.Transform.Position.Z;

        // The throttle is still at -1: the same input that braked the car now drives it backward.
        arena.Host.StepSeconds(3f);
        Assert.Equal(-car.MaxReverseSpeed, car.Speed, 3);
        Assert.True(car.Transform.Position.Z < stoppedAt - 10f, "held back once stopped, it reverses");
        Assert.Equal(0f, MoverArena.Yaw(car.Transform), 3);
    }

    [Theory]
    [InlineData(VehicleRig.Bike, 1f / 60f)]
    [InlineData(VehicleRig.Car, 1f / 60f)]
    [InlineData(VehicleRig.Bike, 0.1f)] // 2.4 m a frame at full speed, through a wall thinner than that
    public void StopsDeadAtAWall(string kind, float frameTime)
    {
        // The frame time comes from the test data, as long frames are what could carry a vehicle
        // past a thin wall between two checks.
        var arena = new MoverArena(frameTime);
        arena.WallAcrossZ(40f, thickness: 0.2f);
        var v = VehicleRig.Make(arena, kind, Vector3.Zero);
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.StepSeconds(6f);
        // The position is the vehicle's middle, so the nose ends at most 0.1 m short of the wall's
        // face and not inside it.
        Assert.InRange(v.Transform.Position.Z, 40f - v.HalfLength - 0.1f, 40f - v.HalfLength);
        Assert.True(v.IsBlocked);
        // The throttle is still held, so speed must not build up against the wall.
        Assert.InRange(v.Speed, -0.01f, 0.5f);
    }

    [Theory]
    [InlineData(VehicleRig.Bike)]
    [InlineData(VehicleRig.Car)]
    public void RidesOverAKerbAndFollowsTheGroundDownAfterIt(string kind)
    {
        var arena = new MoverArena();
        arena.Slab(8f, 18f, 0.25f);
        var v = VehicleRig.Make(arena, kind, Vector3.Zero);
        v.Source = ControlSource.Feed;
        v.Throttle = 0.5f;
        float highest = 0f, lowest = 0f;
        bool onTop = false;
        arena.Watch(4f, () =>
        {
            var p = v.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            lowest = MathF.Min(lowest, p.Y);
            // Counts only while the whole vehicle is over the slab with 1 m to spare at both ends,
            // and stays true once met.
            onTop |= p.Z > 9f + v.HalfLength && p.Z < 17f - v.HalfLength && MathF.Abs(p.Y - 0.25f) < 1e-3f;
        });
        Assert.True(onTop, "rides on top of the kerb");
        // The peak equals the slab's height, so the climb does not overshoot into a hop.
        Assert.Equal(0.25f, highest, 3);
        Assert.True(lowest > -0.001f, $"never below the ground ({lowest})");
        // At least 4 m past the slab's end, so the height check that follows is about the ground
        // beyond it.
        Assert.True(v.Transform.Position.Z > 22f);
        Assert.Equal(0f, v.Transform.Position.Y, 3);
        Assert.True(v.IsGrounded);
    }
}
