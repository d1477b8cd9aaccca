using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Input;

/// <summary>Keyboard, first gamepad and mouse through Raylib.</summary>
public sealed class RaylibInput : IRawInput
{
    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool GamepadAvailable => Raylib.IsGamepadAvailable(0);

    public bool GamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(0, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(0, axis);

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool WindowFocused => Raylib.IsWindowFocused();
}
