/*
 * Walks a WalkerController around a headless arena and checks where it ends up, which flags it
 * raises and which animation state it shows. Walker builds the character; a test then sets axes or
 * holds keys on arena.Host, steps time forward and reads the transform, so input has to be set
 * before the steps it should affect. Every test makes its own arena, and the tests share nothing
 * but the Graph definition.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Input;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Motion;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Physics;

namespace Triform.Platform.Tests.Packages.Walker;

/// <summary>A character on foot, walked with the keys over a small arena with a wall, steps and a ledge.</summary>
public class WalkerTests
{
    /// <summary>
    /// No test sets Walking itself, so a change between these two states shows that the controller
    /// passed its movement on to the animator.
    /// </summary>
    private static readonly AnimationGraph Graph = AnimationGraph.Define("feet")
        .Bool("Walking")
        .State("Idle", 1f, loop: true)
        .State("Walk", 0.5f, loop: true)
        .Transition("Idle", "Walk", t => t.WhenTrue("Walking"))
        .Transition("Walk", "Idle", t => t.WhenFalse("Walking"))
        .Build();

    private static WalkerController Walker(MoverArena arena, Vector3 at)
    {
        var o = arena.Mover("walker", at);
        // Its own capsule and body, as a real character has: the sweeps must look through them.
        var capsule = o.AddComponent<CapsuleCollider>();
        // Half the height of 1.9, so the capsule's lowest point lies at the object's origin and a
        // walker at Y = 0 stands on ground at Y = 0.
        capsule.Center = new Vector3(0f, 0.95f, 0f);
        capsule.Height = 1.9f;
        capsule.Radius = 0.4f;
        o.AddComponent<Body>().IsKinematic = true;
        var w = o.AddComponent<WalkerController>();
        w.Source = ControlSource.Axes;
        w.Animator = o.AddComponent<AnimationController>().Use(Graph);
        return w;
    }

    [Fact]
    public void WalksTurningRoundToFaceItsWayAndShowsTheWalk()
    {
        var arena = new MoverArena();
        var w = Walker(arena, Vector3.Zero);
        arena.Host.Step();
        Assert.True(w.Animator!.IsInState("Idle"));

        arena.Host.SetAxis(InputNames.Horizontal, 1f);
        arena.Host.Step();
        float yaw = MoverArena.Yaw(w.Transform);
        Assert.InRange(yaw, 5f, 15f); // on its way round, not snapped
        arena.Host.StepSeconds(0.5f);
        Assert.InRange(MoverArena.Yaw(w.Transform), 89.5f, 90.5f);
        Assert.InRange(w.Transform.Position.X, 1.9f, 2.2f); // 4 m/s, straight along +X from the first frame
        Assert.Equal(0f, w.Transform.Position.Z, 3);
        Assert.Equal(0f, w.Transform.Position.Y, 3);
        Assert.True(w.Animator.IsInState("Walk"));

        arena.Host.SetAxis(InputNames.Horizontal, 0f);
        // Two frames let the stop take effect before the position is noted; after that the exact
        // comparison allows no drift.
        arena.Host.Step(2);
        var stopped = w.Transform.Position;
        arena.Host.StepSeconds(0.5f);
        Assert.Equal(stopped, w.Transform.Position);
        Assert.True(w.Animator.IsInState("Idle"));
    }

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 7.5f)]
    public void HoldingRunRuns(bool run, float metresPerSecond)
    {
        var arena = new MoverArena();
        var w = Walker(arena, Vector3.Zero);
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        if (run) arena.Host.Hold(InputNames.Run);
        arena.Host.StepSeconds(1f);
        // One second of walking makes the distance in metres equal the speed; 0.2 is a tolerance
        // in metres, not a number of decimals.
        Assert.Equal(metresPerSecond, w.Transform.Position.Z, 0.2f);
        Assert.Equal(run, w.IsRunning);
    }

    [Fact]
    public void JumpsOnceFromTheGroundAndLandsBackOnIt()
    {
        var arena = new MoverArena();
        var w = Walker(arena, Vector3.Zero);
        arena.Host.Step();
        arena.Host.Hold(InputNames.Jump);
        arena.Host.Step();
        arena.Host.Release(InputNames.Jump);
        float peak = 0f;
        bool pressedAgain = false;
        arena.Watch(1.2f, () =>
        {
            peak = MathF.Max(peak, w.Transform.Position.Y);
            // A second press in the air must not jump again.
            if (!pressedAgain && w.VerticalSpeed < 0f)
            {
                // Called on the first falling frame, close to the top: if a jump were accepted
                // here, the peak would climb past the 1.25 m limit below.
                w.Jump();
                pressedAgain = true;
            }
        });
        Assert.InRange(peak, 1.05f, 1.25f);
        Assert.True(w.IsGrounded);
        Assert.Equal(0f, w.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)] // a long frame moves it 0.4 m at once: the wall must still hold
    public void StopsAtAWallAndSlidesAlongIt(float frameTime)
    {
        var arena = new MoverArena(frameTime);
        arena.WallAcrossZ(5f, thickness: 0.1f);
        var w = Walker(arena, Vector3.Zero);
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.StepSeconds(2.5f);
        // The centre stops one capsule radius short of the wall at 5, with up to 0.1 m of gap
        // allowed: 4.5 to 4.6.
        Assert.InRange(w.Transform.Position.Z, 5f - 0.4f - 0.1f, 5f - 0.4f);
        Assert.True(w.IsBlocked);
        Assert.True(w.GroundSpeed < 0.2f);
        // The forward axis is still held, so Idle has to come from the lack of real movement, not
        // from the input.
        arena.Host.StepSeconds(0.2f);
        Assert.True(w.Animator!.IsInState("Idle"), "walking on the spot against a wall shows no walk");

        arena.Host.SetAxis(InputNames.Horizontal, 1f);
        float z = w.Transform.Position.Z;
        arena.Host.StepSeconds(1f);
        // Both axes are held, so the input is diagonal. Even when shared out evenly, 4 m/s leaves
        // about 2.8 m/s sideways, which clears 2 m in a second.
        Assert.True(w.Transform.Position.X > 2f, $"slides along the wall, at {w.Transform.Position}");
        Assert.InRange(w.Transform.Position.Z, z - 0.05f, 5f - 0.4f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void StepsOntoLowStepsAndIsStoppedByHighOnes(float top, bool climbs)
    {
        var arena = new MoverArena();
        arena.Slab(3f, 8f, top);
        var w = Walker(arena, Vector3.Zero);
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.StepSeconds(1.5f);
        if (climbs)
        {
            Assert.True(w.Transform.Position.Z > 4f);
            Assert.Equal(top, w.Transform.Position.Y, 3);
        }
        else
        {
            // The slab's face at 3 less the radius of 0.4 gives 2.6.
            Assert.InRange(w.Transform.Position.Z, 2.5f, 2.6f);
            Assert.Equal(0f, w.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void WalksOffALedgeAndFallsToTheGroundBelow()
    {
        var arena = new MoverArena();
        arena.Slab(-5f, 2f, 2f);
        var w = Walker(arena, new Vector3(0f, 2f, 0f));
        arena.Host.Step();
        Assert.Equal(2f, w.Transform.Position.Y, 3);
        // The slab ends at z = 2, half a second away at 4 m/s, which leaves about a second for the
        // 2 m fall.
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        float lowest = 2f;
        // Sampled during the whole fall, since a dip below the ground that is corrected on landing
        // would not show in the final position.
        arena.Watch(1.5f, () => lowest = MathF.Min(lowest, w.Transform.Position.Y));
        Assert.Equal(0f, w.Transform.Position.Y, 3);
        Assert.True(lowest > -0.001f, $"never sinks into the ground (lowest {lowest})");
        Assert.True(w.IsGrounded);
    }

    [Fact]
    public void TheStickIsReadTheWayTheViewLooksAndTheGameCanFeedIt()
    {
        var arena = new MoverArena();
        var view = arena.Mover("camera", new Vector3(0f, 3f, -6f), yaw: 90f);
        var w = Walker(arena, Vector3.Zero);
        w.View = view.Transform;
        arena.Host.SetAxis(InputNames.Vertical, 1f);
        arena.Host.StepSeconds(0.5f);
        Assert.True(w.Transform.Position.X > 1.8f && MathF.Abs(w.Transform.Position.Z) < 0.01f, $"walked to {w.Transform.Position}");

        w.Source = ControlSource.Feed;
        w.View = null;
        // The vertical axis is still at 1 from before. With no view, the fed stick is taken in
        // world axes, so -1 means -X.
        w.Move = new Vector2(-1f, 0f);
        var before = w.Transform.Position;
        arena.Host.StepSeconds(0.5f);
        Assert.True(w.Transform.Position.X < before.X - 1.8f, "the fed stick walks it, the held key does not");
    }
}
