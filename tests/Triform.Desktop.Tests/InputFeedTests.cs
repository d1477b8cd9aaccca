using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Input;
using Triform.Platform.Input;
using Triform.Platform.Hosting;

namespace Triform.Desktop.Tests;

public class InputFeedTests
{
    private sealed class FakeDevices : IRawInput
    {
        public HashSet<KeyboardKey> Keys { get; } = new();
        public HashSet<GamepadButton> Pads { get; } = new();
        public Dictionary<GamepadAxis, float> Axes { get; } = new();

        public bool KeyDown(KeyboardKey key) => Keys.Contains(key);
        public bool GamepadAvailable { get; set; }
        public bool GamepadDown(GamepadButton button) => Pads.Contains(button);
        public float GamepadAxis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);
        public Vector2 MousePosition { get; set; }
        public bool MouseDown { get; set; }
        public bool WindowFocused { get; set; } = true;
    }

    private readonly HeadlessHost host = new();
    private readonly FakeDevices devices = new();

    private InputState Feed()
    {
        new InputFeed(devices).Feed(host.Engine.Input);
        host.Step();
        return host.Engine.Input;
    }

    [Fact]
    public void KeysMakeTheMovementAxesAndButtons()
    {
        devices.Keys.UnionWith(new[] { KeyboardKey.W, KeyboardKey.Left, KeyboardKey.J, KeyboardKey.Escape });
        var input = Feed();
        Assert.Equal(1f, input.GetAxis(InputNames.Vertical));
        Assert.Equal(-1f, input.GetAxis(InputNames.Horizontal));
        Assert.True(input.GetButtonDown(InputNames.Fire1));
        Assert.True(input.GetButton(InputNames.Cancel));
        Assert.False(input.GetButton(InputNames.Jump));

        devices.Keys.Add(KeyboardKey.D); // left and right together cancel out
        Assert.Equal(0f, Feed().GetAxis(InputNames.Horizontal));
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
        Assert.Equal(0.6f, input.GetAxis(InputNames.Horizontal), 4);
        Assert.Equal(0.6f, input.GetAxis(InputNames.Vertical), 4);
        devices.Keys.Add(KeyboardKey.Right);
        Assert.Equal(1f, Feed().GetAxis(InputNames.Horizontal));
        devices.Pads.Add(GamepadButton.RightFaceDown);
        Assert.True(Feed().GetButton(InputNames.Jump));
    }

    [Fact]
    public void TheMouseIsAFingerAndLosingFocusLetsGoOfEverything()
    {
        devices.MousePosition = new Vector2(100f, 200f);
        devices.MouseDown = true;
        devices.Keys.Add(KeyboardKey.Space);
        var input = Feed();
        Assert.True(input.PointerPressed);
        Assert.Equal(new Vector2(100f, 200f), input.PointerPosition);

        devices.WindowFocused = false;
        input = Feed();
        Assert.True(input.PointerReleased);
        Assert.True(input.GetButtonUp(InputNames.Jump));
        Assert.False(input.GetButton(InputNames.Jump));
    }
}
