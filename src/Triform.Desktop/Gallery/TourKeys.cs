using System.Numerics;
using Raylib_cs;
using Triform.Desktop.Input;

namespace Triform.Desktop.Gallery;

/// <summary>
/// The keyboard as the tour plays it. The real devices are left out, so a mouse moved or a key touched on the
/// desktop while the gallery runs cannot press anything in it; the pointer stays off the window.
/// </summary>
public sealed class TourKeys : IRawInput
{
    private readonly HashSet<KeyboardKey> held = new();
    private readonly Queue<KeyboardKey> pressed = new();

    public void Hold(KeyboardKey key)
    {
        if (held.Add(key)) pressed.Enqueue(key);
    }

    public void Release(KeyboardKey key) => held.Remove(key);

    public void ReleaseAll() => held.Clear();

    public void Poll()
    {
    }

    public bool KeyDown(KeyboardKey key) => held.Contains(key);

    public KeyboardKey NextKeyPressed() => pressed.Count > 0 ? pressed.Dequeue() : KeyboardKey.Null;

    public bool GamepadAvailable => false;

    public bool GamepadDown(GamepadButton button) => false;

    public float GamepadAxis(GamepadAxis axis) => 0f;

    public Vector2 MousePosition => new(-100f, -100f);

    public bool MouseDown => false;

    public int MousePresses => 0;

    public bool WindowFocused => true;
}
