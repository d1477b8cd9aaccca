using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Input;

/// <summary>The devices as the program polls them once a frame; tests give their own.</summary>
public interface IRawInput
{
    /// <summary>Reads what happened since the last frame; called first thing each frame, before anything else here.</summary>
    void Poll();

    bool KeyDown(KeyboardKey key);

    /// <summary>The next key that went down since the last frame, in order, however briefly; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextKeyPressed();

    bool GamepadAvailable { get; }

    bool GamepadDown(GamepadButton button);

    float GamepadAxis(GamepadAxis axis);

    Vector2 MousePosition { get; }

    /// <summary>The left button, now.</summary>
    bool MouseDown { get; }

    /// <summary>Left-button presses since the last frame, counting those already let go again.</summary>
    int MousePresses { get; }

    bool WindowFocused { get; }
}
