/*
 * Checks how InputFeed turns keys, mouse and gamepad into the engine's InputState, using
 * FakeDevices in place of real ones. A test sets the fake devices, feeds them into the input,
 * steps a headless host by a frame and reads axes, buttons and pointer. The feed must come before
 * the step it is meant for, and the count of mouse presses must be cleared before the next feed.
 * The last test does the same by hand against the sandbox scene, to see clicks reach a real
 * button.
 */
using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Input;
using Triform.Desktop.Tests.Support;
using Triform.Game.content;
using Triform.Game.content.sandbox;
using Triform.Game.front_end;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;

namespace Triform.Desktop.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so held keys and waiting taps do not carry over
/// from one case to another.
/// </summary>
public class InputFeedTests
{
    private readonly HeadlessHost host = new();
    private readonly FakeDevices devices = new();
    private readonly InputFeed feed;

    public InputFeedTests() => feed = new InputFeed(devices);

    /// <summary>
    /// Runs one frame. The press count belongs to a single frame, so it is cleared afterwards or
    /// the next call would report the same click again. The result is the engine's live input
    /// object, not a snapshot: read it before calling Feed again.
    /// </summary>
    private InputState Feed()
    {
        feed.Feed(host.Engine.Input);
        host.Step();
        devices.MousePresses = 0;
        return host.Engine.Input;
    }

    [Fact]
    public void KeysMakeTheMovementAxesAndButtons()
    {
        foreach (var key in new[] { KeyboardKey.W, KeyboardKey.Left, KeyboardKey.J, KeyboardKey.Escape }) devices.Hold(key);
        var input = Feed();
        Assert.Equal(1f, input.GetAxis(InputNames.Vertical));
        Assert.Equal(-1f, input.GetAxis(InputNames.Horizontal));
        Assert.True(input.GetButtonDown(InputNames.Fire));
        Assert.False(input.GetButton(InputNames.Fire1));
        Assert.True(input.GetButton(InputNames.Cancel));
        Assert.False(input.GetButton(InputNames.Jump));

        devices.Keys.Add(KeyboardKey.D); // left and right together cancel out
        // Left is still held from above, so -1 and +1 add up to 0.
        Assert.Equal(0f, Feed().GetAxis(InputNames.Horizontal));
    }

    [Fact]
    public void TheNukeKeyIsNotTheFireControl()
    {
        devices.Hold(KeyboardKey.N);
        var input = Feed();
        Assert.True(input.GetButtonDown(InputNames.Fire1));
        // The reverse of the check in the test above, where J gives Fire without Fire1.
        Assert.False(input.GetButton(InputNames.Fire));
    }

    [Theory]
    [InlineData(KeyboardKey.One, InputNames.Choice1)]
    [InlineData(KeyboardKey.Kp2, InputNames.Choice2)]
    [InlineData(KeyboardKey.Three, InputNames.Choice3)]
    [InlineData(KeyboardKey.Four, InputNames.Choice4)]
    public void EachNumberKeyPicksItsOwnChoice(KeyboardKey key, string choice)
    {
        devices.Tap(key);
        var input = Feed();
        Assert.True(input.GetButtonDown(choice));
        string[] all = [InputNames.Choice1, InputNames.Choice2, InputNames.Choice3, InputNames.Choice4];
        // Looks at the other three choices too, since a key that pressed several would still pass
        // the check before it.
        Assert.All(all.Where(c => c != choice), c => Assert.False(input.GetButtonDown(c), $"{key} also pressed {c}"));
    }

    [Fact]
    public void TheGamepadStickHasADeadZoneAndAddsToTheKeys()
    {
        devices.GamepadAvailable = true;
        devices.Axes[GamepadAxis.LeftX] = 0.1f;
        devices.Axes[GamepadAxis.LeftY] = -0.1f;
        Assert.Equal(0f, Feed().GetAxis(InputNames.Horizontal));
        devices.Axes[GamepadAxis.LeftX] = 0.6f;
        devices.Axes[GamepadAxis.LeftY] = -0.6f; // pushed forward
        var input = Feed();
        // 0.1 was dropped, yet 0.6 arrives as 0.6: past the dead zone the value is passed on
        // without rescaling. The vertical axis has its sign turned, from -0.6 on the stick to 0.6.
        Assert.Equal(0.6f, input.GetAxis(InputNames.Horizontal), 4);
        Assert.Equal(0.6f, input.GetAxis(InputNames.Vertical), 4);
        devices.Keys.Add(KeyboardKey.Right);
        // Stick and key together would make 1.6; the axis stops at 1.
        Assert.Equal(1f, Feed().GetAxis(InputNames.Horizontal));
        devices.Pads.Add(GamepadButton.RightFaceDown);
        Assert.True(Feed().GetButton(InputNames.Jump));
    }

    [Fact]
    public void TheMouseIsAFingerAndLosingFocusLetsGoOfEverything()
    {
        devices.MousePosition = new Vector2(100f, 200f);
        devices.MouseDown = true;
        devices.MousePresses = 1;
        devices.Hold(KeyboardKey.Space);
        var input = Feed();
        Assert.True(input.PointerPressed);
        Assert.Equal(new Vector2(100f, 200f), input.PointerPosition);

        // The fake mouse button and Space are left down on purpose, so the releases seen next can
        // come only from the loss of focus.
        devices.WindowFocused = false;
        input = Feed();
        Assert.True(input.PointerReleased);
        Assert.True(input.GetButtonUp(InputNames.Jump));
        Assert.False(input.GetButton(InputNames.Jump));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void EveryQuickKeyPressIsSeenOnceHoweverCloseTogether(int framesBetween)
    {
        // heldWhenDown counts the frames in which a press is also read as held, so a tap that
        // showed its down edge without the held state would be caught.
        int downs = 0, ups = 0, heldWhenDown = 0;
        void Count(InputState input)
        {
            if (input.GetButtonDown(InputNames.Fire)) downs++;
            if (input.GetButtonDown(InputNames.Fire) && input.GetButton(InputNames.Fire)) heldWhenDown++;
            if (input.GetButtonUp(InputNames.Fire)) ups++;
        }
        for (int tap = 0; tap < 3; tap++)
        {
            devices.Tap(KeyboardKey.J);
            // With 0 no frame runs between the taps, so all three are waiting when the first feed
            // comes; with 8 each has played out before the next.
            for (int i = 0; i < framesBetween; i++) Count(Feed());
        }
        // Gives waiting taps time to come out one after another. Three taps must make three
        // presses and three releases, neither merged nor lost.
        for (int i = 0; i < 8; i++) Count(Feed());
        Assert.Equal((3, 3, 3), (downs, ups, heldWhenDown));
    }

    [Fact]
    public void TheWindowsOwnKeysAndTheMovementKeysSeeATapToo()
    {
        devices.Tap(KeyboardKey.F12);
        devices.Tap(KeyboardKey.F12);
        devices.Tap(KeyboardKey.W);
        var input = Feed();
        // Presses counts the taps met by the latest feed, so two in one frame give 2, and the next
        // feed brings it back to 0.
        Assert.Equal(2, feed.Presses(KeyboardKey.F12));
        Assert.Equal(1f, input.GetAxis(InputNames.Vertical));
        input = Feed();
        Assert.Equal(0, feed.Presses(KeyboardKey.F12));
        Assert.Equal(0f, input.GetAxis(InputNames.Vertical));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClickShorterThanAFrameFiresTheHudButtonOncePerClick(int clicksInOneFrame)
    {
        var sandbox = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), CatchComponentFaults = false });
        sandbox.Load(SandboxScene.Name);
        sandbox.Step();
        var clicks = sandbox.Engine.Objects.FindFirst<ClickFeedback>()!;
        var input = sandbox.Engine.Input;
        // A second feed on the same fake devices, because the Feed helper would step the bare host
        // and not the sandbox.
        var sandboxFeed = new InputFeed(devices);
        devices.MousePosition = sandbox.FindButton(SandboxHud.ClickButton).GetScreenRect().Center;
        devices.MousePresses = clicksInOneFrame;
        devices.MouseDown = false; // already let go when the frame ends

        sandboxFeed.Feed(input);
        // Cleared by hand, as the helper does, or every later feed would add new clicks.
        devices.MousePresses = 0;
        sandbox.Step();
        Assert.True(input.PointerPressed && input.PointerHeld, "the click reads as held for its frame");
        // The button counts a click on release, so nothing is counted in the frame of the press.
        Assert.Equal(0, clicks.Clicks);
        sandboxFeed.Feed(input);
        sandbox.Step();
        Assert.True(input.PointerReleased && !input.PointerHeld, "and let go in the next");
        Assert.Equal(1, clicks.Clicks);
        // A second click from the same frame is still to be played after the first. The ten frames
        // give it room and also show that a single click is not repeated.
        for (int i = 0; i < 10; i++)
        {
            sandboxFeed.Feed(input);
            sandbox.Step();
        }
        Assert.Equal(clicksInOneFrame, clicks.Clicks);
    }
}
