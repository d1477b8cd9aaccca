/*
 * Flies a DroneRig drone on a MoverArena and measures its motion. Most tests write to drone.Feed,
 * whose values stay in force until they are changed or cleared, step the host for some seconds,
 * and read position, velocity, tilt or rotor spin. Where a peak matters more than the final state,
 * arena.Watch runs a callback during the flight that records the extremes. Flight from the keys is
 * covered by switching the drone's Source from the feed to the axes.
 */
using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Time;

namespace Triform.Platform.Tests.Packages.Flight;

/// <summary>The drone flown from its eight-value feed: hover, climb, turn, travel, walls and ground, rotors.</summary>
public class FlightTests
{
    /// <summary>
    /// The travel pairs give half their difference: 0.6 and -0.6 make (0.6 + 0.6) / 2 = 0.6, and 1
    /// with 0 makes 0.5. Turning is not halved: rotate right at 1 alone gives 1. The clamp comes
    /// after combining, so 3 and -3 make 3 and then 1.
    /// </summary>
    [Theory]
    // forward, backward, left, right, up, down, rotate left, rotate right -> ahead, sideways, climb, turn
    [InlineData(0.6f, -0.6f, 0f, 0f, 0f, 0f, 0f, 0f, 0.6f, 0f, 0f, 0f)] // a stick pushed ahead writes both at once
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.5f, 0f, 0f, 0f)] // one of the pair alone is half
    [InlineData(0f, 0f, 0.8f, -0.8f, 0f, 0f, 0f, 0f, 0f, -0.8f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 0f, 1f, 0f, 0f, 0f, 1f)] // up and down cancel; a turn held with them
    [InlineData(3f, -3f, -2f, 2f, 1f, -1f, -1f, 1f, 1f, 1f, 1f, 1f)] // beyond the range, clamped
    public void TheFeedCombinesIntoFourClampedInputs(float f, float b, float l, float r, float u, float d, float rl, float rr,
        float ahead, float sideways, float climb, float turn)
    {
        var arena = new MoverArena(Clock.FixedStep);
        var drone = DroneRig.Make(arena, new Vector3(0f, 5f, 0f));
        drone.Feed = new FlightFeed
        {
            Forward = f, Backward = b, Leftward = l, Rightward = r, Upward = u, Downward = d, RotateLeft = rl, RotateRight = rr,
        };
        arena.Host.Step(2); // a new component flies from its second frame: it starts before its first frame hook
        Assert.Equal(ahead, drone.PlanarInput, 4);
        Assert.Equal(sideways, drone.SidewaysInput, 4);
        Assert.Equal(climb, drone.VerticalInput, 4);
        Assert.Equal(turn, drone.YawInput, 4);
    }

    [Fact]
    public void HoldsItsHeightAtRestClimbsWithThrottleAndHoldsTheNewHeight()
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, new Vector3(2f, 5f, 3f));
        arena.Host.StepSeconds(3f);
        // The position is compared exactly: a hover without input must not drift at all in three
        // seconds.
        Assert.Equal(new Vector3(2f, 5f, 3f), drone.Transform.Position);
        Assert.False(drone.IsLanded);

        drone.Feed.Upward = 1f;
        float fastest = 0f;
        // The top speed is gathered along the way, since the position at the end does not show
        // whether the limit was overshot.
        arena.Watch(2f, () => fastest = MathF.Max(fastest, drone.Velocity.Y));
        Assert.InRange(drone.Transform.Position.Y, 14f, 17f);
        Assert.InRange(fastest, drone.ClimbSpeed - 0.01f, drone.ClimbSpeed + 0.01f);

        drone.Feed.Upward = 0f;
        // The drone needs time to stop climbing after the throttle is let go, so the height to be
        // held is read a second later.
        arena.Host.StepSeconds(1f);
        float held = drone.Transform.Position.Y;
        arena.Host.StepSeconds(2f);
        Assert.Equal(held, drone.Transform.Position.Y, 4);
        Assert.Equal(2f, drone.Transform.Position.X, 4);
        Assert.Equal(3f, drone.Transform.Position.Z, 4);
    }

    [Fact]
    public void TurnsBothWaysOnTheSpot()
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, new Vector3(0f, 4f, 0f));
        // One of the pair is enough for a full turn rate, unlike forward and backward.
        drone.Feed.RotateRight = 1f;
        arena.Host.StepSeconds(1f);
        Assert.InRange(MoverArena.Yaw(drone.Transform), 100f, 120f);
        Assert.Equal(drone.YawSpeed, drone.YawRate, 3);
        // Right has to be cleared first, or the two would cancel and the turn would only stop.
        drone.Feed.RotateRight = 0f;
        drone.Feed.RotateLeft = 1f;
        arena.Host.StepSeconds(2f);
        Assert.Equal(-drone.YawSpeed, drone.YawRate, 3);
        // About 106 degrees right, then the turn reverses within half a second and runs for one and a half.
        Assert.InRange(Angles.DeltaAngle(0f, MoverArena.Yaw(drone.Transform)), -90f, -70f);
        Assert.True(Vector3.Distance(new Vector3(0f, 4f, 0f), drone.Transform.Position) < 1e-3f, "turning does not drift");
    }

    [Fact]
    public void FliesAheadTheWayItFacesUpToItsLimitTiltingIntoItAndSettlesToAHoverWhenLetGo()
    {
        var arena = new MoverArena();
        // Yaw 90 points the nose along +X. Travel must then show in X while Z stays at 0, which
        // tells the drone's heading from the world's axes.
        var drone = DroneRig.Make(arena, new Vector3(0f, 6f, 0f), yaw: 90f);
        drone.Feed.Forward = 1f;
        // Forward alone is only half input, so both are written to ask for full speed.
        drone.Feed.Backward = -1f;
        float fastest = 0f;
        // Only X and Z count here, so vertical motion cannot add to the speed.
        arena.Watch(3f, () => fastest = MathF.Max(fastest, new Vector2(drone.Velocity.X, drone.Velocity.Z).Length()));
        Assert.InRange(fastest, drone.MaxSpeed - 0.01f, drone.MaxSpeed + 0.01f);
        Assert.True(drone.Transform.Position.X > 25f, $"flew along its heading (+X) to {drone.Transform.Position}");
        Assert.Equal(0f, drone.Transform.Position.Z, 3);
        Assert.Equal(6f, drone.Transform.Position.Y, 3);
        Assert.InRange(drone.TiltPitch, 15f, drone.MaxTilt);
        // A forward Y below -0.25 is a nose more than about 14.5 degrees down, which agrees with
        // the pitch of at least 15 above.
        Assert.True(drone.TiltPivot!.Transform.Forward.Y < -0.25f, "the nose dips into the travel");

        drone.Feed.Clear();
        arena.Host.StepSeconds(2.5f);
        Assert.Equal(0f, drone.Velocity.Length(), 3);
        Assert.InRange(drone.TiltPitch, -1f, 1f);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("thin wall")]
    [InlineData("ground")]
    [InlineData("ceiling")]
    public void DoesNotPassThroughWallsTheGroundOrACeiling(string what)
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, new Vector3(0f, 3f, 0f));
        // Each extreme starts at the far end of the range, so the first sample replaces it.
        float lowest = float.MaxValue, furthest = float.MinValue, highest = float.MinValue;
        switch (what)
        {
            case "wall":
                arena.WallAcrossZ(20f, thickness: 2f, height: 30f);
                drone.Feed.Forward = 1f;
                drone.Feed.Backward = -1f;
                break;
            case "thin wall":
                // A fast drone can cover more than 0.05 in one step, so looking only at where each
                // step ends could miss this wall.
                arena.WallAcrossZ(20f, thickness: 0.05f, height: 30f);
                drone.Feed.Forward = 1f;
                drone.Feed.Backward = -1f;
                drone.Feed.Upward = 0.3f; // climbing at a slant into it
                break;
            case "ground":
                drone.Feed.Downward = 1f;
                break;
            case "ceiling":
                // The roof is 1 thick and centred at 8.5, which puts its underside at 8, the upper
                // bound checked for the ceiling.
                arena.Solid("roof", new Vector3(0f, 8.5f, 0f), new Vector3(20f, 1f, 20f));
                drone.Feed.Upward = 1f;
                break;
        }
        arena.Watch(4f, () =>
        {
            // The position is the drone's base. Its top is Height above that and its front is
            // Radius ahead, and those are what touch the ceiling and the wall.
            var p = drone.Transform.Position;
            lowest = MathF.Min(lowest, p.Y);
            highest = MathF.Max(highest, p.Y + drone.Height);
            furthest = MathF.Max(furthest, p.Z + drone.Radius);
        });
        switch (what)
        {
            case "wall":
            case "thin wall":
                // The furthest point of the whole flight is checked, so passing through and coming
                // back would fail too. The front must come within 0.2 of the wall's face at Z = 20
                // and not beyond it.
                Assert.InRange(furthest, 19.8f, 20f);
                Assert.InRange(drone.Velocity.Z, -0.01f, 0.01f);
                break;
            case "ground":
                Assert.True(lowest > -0.001f, $"lowest {lowest}");
                // A landed drone rests with its base on the ground, so its own Y is 0.
                Assert.Equal(0f, drone.Transform.Position.Y, 3);
                Assert.True(drone.IsLanded);
                break;
            case "ceiling":
                Assert.InRange(highest, 7.8f, 8f);
                break;
        }
    }

    [Fact]
    public void StaysInsideItsAreaHoweverHighItFliesAndSlidesAlongItsEdge()
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, new Vector3(5f, 3f, 0f));
        // The area is given in X and Z: centre (5, 0) with half sizes 20 and 12 reaches from -15
        // to 25 in X and from -12 to 12 in Z.
        drone.AreaCentre = new Vector2(5f, 0f);
        drone.AreaHalfSize = new Vector2(20f, 12f);
        drone.Feed.Forward = 1f;
        drone.Feed.Rightward = 1f;
        // It climbs throughout, so the edge has to hold at any height and not just where a wall
        // might stand.
        drone.Feed.Upward = 1f;
        float furthestZ = float.MinValue, furthestX = float.MinValue;
        // The Z edge is 12 away and the X edge 20, with equal input on both. The drone meets the Z
        // edge first and has to keep sliding in X to reach the other.
        arena.Watch(6f, () =>
        {
            var p = drone.Transform.Position;
            furthestZ = MathF.Max(furthestZ, p.Z + drone.Radius);
            furthestX = MathF.Max(furthestX, p.X + drone.Radius);
        });

        Assert.True(drone.Transform.Position.Y > 20f, "it climbed well above anything that walls the area");
        // The limit applies to the drone's rim, so its centre stops one Radius short of the edge.
        Assert.InRange(furthestZ, 11.9f, 12f);
        Assert.InRange(furthestX, 24.9f, 25f);
        Assert.InRange(drone.Velocity.Z, -0.01f, 0.01f);
        Assert.InRange(drone.Velocity.X, -0.01f, 0.01f);

        // Away from the edge it flies off freely again.
        drone.Feed.Clear();
        // Backward alone is half input, which is still enough to pass 5 units a second within the
        // second.
        drone.Feed.Backward = 1f;
        arena.Host.StepSeconds(1f);
        Assert.True(drone.Velocity.Z < -5f, $"backs away at {drone.Velocity}");
    }

    [Fact]
    public void RotorsSpinWithTheThrottleNeighboursTheOtherWay()
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, Vector3.Zero);
        var props = drone.GetComponent<FlightPropellers>()!;
        // Applies a change, gives the rotors 1.5 seconds to reach their new speed and returns it.
        // The drone's state carries over from one call to the next, so the order of the calls
        // matters.
        float Settled(Action set)
        {
            set();
            arena.Host.StepSeconds(1.5f);
            return props.Spin;
        }

        // Idle has to come first, while the drone still stands on the ground. The climb after it
        // then gains the height that hovering and sinking need.
        float idle = Settled(() => { });
        Assert.True(drone.IsLanded);
        float climbing = Settled(() => drone.Feed.Upward = 1f);
        float hovering = Settled(() => drone.Feed.Upward = 0f);
        float sinking = Settled(() => drone.Feed.Downward = 1f);
        Assert.True(climbing > hovering && hovering > sinking && sinking > idle,
            $"climb {climbing}, hover {hovering}, sink {sinking}, idle on the ground {idle}");

        // Back to a hover, with a second for the spin to become steady, because the two rotors
        // below are measured in successive frames.
        drone.Feed.Downward = 0f;
        arena.Host.StepSeconds(1f);
        // Steps the host by one frame and returns how far one rotor turned in it, with the
        // direction passed out separately.
        float Turned(int i, out float sense)
        {
            var before = props.Rotors[i].Transform.LocalRotation;
            arena.Host.Step();
            var delta = Quaternion.Inverse(before) * props.Rotors[i].Transform.LocalRotation;
            // A quaternion and its negative are the same rotation, so the sign of Y alone could
            // mislead. Multiplied by W the two signs cancel: +10 degrees about Y gives a positive
            // product in either form.
            sense = MathF.Sign(delta.Y * delta.W);
            return Mathx.AngleBetween(before, props.Rotors[i].Transform.LocalRotation);
        }

        float a = Turned(0, out float senseA);
        float b = Turned(1, out float senseB);
        // One frame is expected to turn the rotor by a sixtieth of Spin full turns, so a Spin of
        // 10 means 60 degrees.
        Assert.Equal(props.Spin * 360f / 60f, a, 1f);
        Assert.Equal(a, b, 1f);
        Assert.Equal(-senseA, senseB);
    }

    [Fact]
    public void TheKeysFlyItWhenNothingFeedsIt()
    {
        var arena = new MoverArena();
        var drone = DroneRig.Make(arena, new Vector3(0f, 5f, 0f));
        // The rig sets the source to the feed, so without this the axes and keys below would have
        // no effect.
        drone.Source = ControlSource.Axes;
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.Hold(InputNames.Jump);
        arena.Host.StepSeconds(1f);
        Assert.True(drone.Transform.Position.Z > 4f && drone.Transform.Position.Y > 8f, $"at {drone.Transform.Position}");
        // A held key stays down until it is released, so Jump has to go before Run can sink the
        // drone.
        arena.Host.Release(InputNames.Jump);
        arena.Host.Hold(InputNames.Run);
        arena.Host.SetAxis(InputNames.Vertical, 0f);
        arena.Host.SetAxis(InputNames.Horizontal, 1f);
        // The drone is still rising from the climb at this point, so it must first stop and then
        // drop 2 below this height within 1.5 seconds.
        float y = drone.Transform.Position.Y;
        arena.Host.StepSeconds(1.5f);
        Assert.True(drone.Transform.Position.Y < y - 2f, "Run sinks it");
        Assert.Equal(-drone.DescendSpeed, drone.Velocity.Y, 3);
        Assert.True(MoverArena.Yaw(drone.Transform) > 60f, "the sideways axis turns it");
    }
}
