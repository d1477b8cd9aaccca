/*
 * Drives the flyer through its on-screen controls and checks both the FlightFeed values they write
 * and the flight that results. Each test first brings the flyer in with FormsFixture.StartOn, then
 * presses buttons, holds keys or drags the stick through the headless host and steps frames so the
 * input reaches the feed. Value and ButtonOf translate button and key names into the feed value
 * they drive.
 */
using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Packages.Flight;

namespace Triform.Game.Tests.cameras_controls;

/// <summary>The flyer flown from its overlay: fingers on the hold buttons, keys for a second finger, the stick.</summary>
public class FlyerControlsTests : GameTest
{
    private readonly FormsFixture level = new();

    private HeadlessHost Host => level.Host;

    /// <summary>
    /// Returned by reference, so each read sees the flyer's current feed and not a copy taken
    /// earlier.
    /// </summary>
    private ref FlightFeed Feed => ref level.Flyer.Feed;

    /// <summary>
    /// In each row the finger and the key drive different buttons, so letting one go can be told
    /// apart from clearing both.
    /// </summary>
    [Theory]
    [InlineData(RigNames.FlyerUp, InputNames.TurnRight, false)]
    [InlineData(RigNames.FlyerUp, InputNames.TurnRight, true)]
    [InlineData(RigNames.FlyerTurnLeft, InputNames.Jump, false)]
    [InlineData(RigNames.FlyerDown, InputNames.TurnLeft, true)]
    [InlineData(RigNames.FlyerTurnRight, InputNames.Run, false)]
    public void ReleasingAHoldButtonZeroesItsValueWhateverTheOtherDoes(string finger, string key, bool keyLetGoFirst)
    {
        level.StartOn(PlayerForm.Flyer, new Vector3(0f, 8f, 0f));
        Host.Step();
        Host.PressDown(finger);
        Host.Hold(key);
        Host.Step();
        Assert.Equal(1f, Value(finger));
        Assert.Equal(1f, Value(ButtonOf(key)));

        string first = keyLetGoFirst ? ButtonOf(key) : finger;
        string other = keyLetGoFirst ? finger : ButtonOf(key);
        if (keyLetGoFirst)
        {
            // A key release is seen only when the next frame polls it, so this branch steps before
            // checking; the finger's release below must show at once, without a step.
            Host.Release(key);
            Host.Step();
        }
        else
        {
            Host.PressUp(finger);
        }
        Assert.Equal(0f, Value(first));
        Assert.Equal(1f, Value(other));
    }

    [Fact]
    public void HeldUpTheFlyerClimbsAndLetGoItHoldsItsHeightWithTheCameraAlong()
    {
        level.StartOn(PlayerForm.Flyer, new Vector3(0f, 6f, 0f));
        // Two seconds without input show that the flyer hovers by itself, so the later climb is
        // due to the button alone.
        Host.StepSeconds(2f);
        Assert.Equal(6f, level.Flyer.Transform.Position.Y, 2);

        var rotor = level.Flyer.Object.FindDescendant("InnerRotorL")!;
        // The resting figure comes from the drone the camera rig refers to, read before the button
        // goes down; the climb is then compared with it.
        var restingSpin = level.Rigs.FlyerCamera.Drone!.GetComponent<DronePropelers>()!.Spin;
        Host.PressDown(RigNames.FlyerUp);
        Host.StepSeconds(1.5f);
        Host.PressUp(RigNames.FlyerUp);
        float top = level.Flyer.Transform.Position.Y;
        Assert.True(top > 10f, $"climbed only to {top}");
        Assert.True(level.Flyer.GetComponent<DronePropelers>()!.Spin > restingSpin, "its rotors spin up for the climb");

        // The flyer may still drift just after release, so it gets a second to settle before the
        // height to be held is measured.
        Host.StepSeconds(1f);
        float settled = level.Flyer.Transform.Position.Y;
        Host.StepSeconds(3f);
        Assert.Equal(settled, level.Flyer.Transform.Position.Y, 2);
        var camera = level.Rigs.FlyerCamera.Transform.Position;
        // The flyer has not been turned and faces +Z, so behind it means a smaller Z, here by more
        // than three metres.
        Assert.True(camera.Y > settled && camera.Z < level.Flyer.Transform.Position.Z - 3f, $"the camera at {camera} sits behind and above");
        Assert.Same(level.Rigs.FlyerCamera.Object, level.E.Render.MainCamera!.Object);
    }

    [Fact]
    public void PushedForwardTheStickFliesItAheadAndCentredItStops()
    {
        level.StartOn(PlayerForm.Flyer, new Vector3(0f, 6f, 0f));
        Host.Step();
        // The finger stays on the stick after the drag, so the deflection lasts through the
        // following second and a half.
        Host.Drag(RigNames.FlyerStick, new Vector2(0.5f, 0f), frames: 3, release: false);
        Host.StepSeconds(1.5f);
        Assert.Equal(1f, Feed.Forward, 3);
        // Opposite directions are written as mirrored values: full forward is 1 and backward is
        // then -1, not 0.
        Assert.Equal(-1f, Feed.Backward, 3);
        Assert.True(level.Flyer.Transform.Position.Z > 5f, $"at {level.Flyer.Transform.Position}");
        Host.ReleasePointer();
        // Time to lose its speed; the position is then compared a second apart to show it has
        // really stopped.
        Host.StepSeconds(3f);
        float z = level.Flyer.Transform.Position.Z;
        Host.StepSeconds(1f);
        Assert.Equal(z, level.Flyer.Transform.Position.Z, 2);
        Assert.Equal(0f, Feed.Forward);
        Assert.Equal(0f, Feed.Rightward);
    }

    /// <summary>
    /// An unknown name throws, so a mistyped row fails instead of reading as zero.
    /// </summary>
    private float Value(string button) => button switch
    {
        RigNames.FlyerUp => Feed.Upward,
        RigNames.FlyerDown => Feed.Downward,
        RigNames.FlyerTurnLeft => Feed.RotateLeft,
        RigNames.FlyerTurnRight => Feed.RotateRight,
        _ => throw new ArgumentException(button),
    };

    /// <summary>The hold button a key presses, as its hint shows.</summary>
    private static string ButtonOf(string key) => key switch
    {
        InputNames.Jump => RigNames.FlyerUp,
        InputNames.Run => RigNames.FlyerDown,
        InputNames.TurnLeft => RigNames.FlyerTurnLeft,
        InputNames.TurnRight => RigNames.FlyerTurnRight,
        _ => throw new ArgumentException(key),
    };
}
