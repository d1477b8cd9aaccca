using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Input;

namespace Triform.Desktop.Tests.Support;

/// <summary>Devices whose state a test sets between frames; presses are taken by the feed like the real queue.</summary>
public sealed class FakeDevices : IRawInput
{
    public HashSet<KeyboardKey> Keys { get; } = new();
    public HashSet<GamepadButton> Pads { get; } = new();
    public Dictionary<GamepadAxis, float> Axes { get; } = new();
    public Queue<KeyboardKey> KeyPresses { get; } = new();

    public void Poll()
    {
    }

    public bool KeyDown(KeyboardKey key) => Keys.Contains(key);
    public KeyboardKey NextKeyPressed() => KeyPresses.Count > 0 ? KeyPresses.Dequeue() : KeyboardKey.Null;
    public bool GamepadAvailable { get; set; }
    public bool GamepadDown(GamepadButton button) => Pads.Contains(button);
    public float GamepadAxis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);
    public Vector2 MousePosition { get; set; }
    public bool MouseDown { get; set; }
    public int MousePresses { get; set; }
    public bool WindowFocused { get; set; } = true;

    /// <summary>The key went down and up again before the frame ended.</summary>
    public void Tap(KeyboardKey key) => KeyPresses.Enqueue(key);

    /// <summary>The key goes down and stays down.</summary>
    public void Hold(KeyboardKey key)
    {
        KeyPresses.Enqueue(key);
        Keys.Add(key);
    }

    /// <summary>The key comes up.</summary>
    public void Release(KeyboardKey key) => Keys.Remove(key);
}
