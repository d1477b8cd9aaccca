using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Input;

/// <summary>The devices as the program polls them once a frame; tests give their own.</summary>
public interface IRawInput
{
    bool KeyDown(KeyboardKey key);

    bool GamepadAvailable { get; }

    bool GamepadDown(GamepadButton button);

    float GamepadAxis(GamepadAxis axis);

    Vector2 MousePosition { get; }

    bool MouseDown { get; }

    bool WindowFocused { get; }
}
