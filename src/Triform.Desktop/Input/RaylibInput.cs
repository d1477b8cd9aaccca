using System.Numerics;
using Raylib_cs;

namespace Triform.Desktop.Input;

/// <summary>
/// Keyboard, first gamepad and mouse through Raylib. Raylib keeps every key press in a queue, but of the mouse only
/// the state at the end of each frame, so the left button comes from the X server's own events where it has them.
/// </summary>
public sealed class RaylibInput : IRawInput, IDisposable
{
    private readonly RawClicks? clicks = RawClicks.Open();

    /// <summary>Whether mouse clicks shorter than a frame are seen (false: the X server has no input extension).</summary>
    public bool SeesQuickClicks => clicks != null;

    public void Poll() => clicks?.Read(Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());

    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool GamepadAvailable => Raylib.IsGamepadAvailable(0);

    public bool GamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(0, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(0, axis);

    public Vector2 MousePosition => Raylib.GetMousePosition();

    // One source for both, so a press and its release are never counted from two clocks.
    public bool MouseDown => clicks?.Down ?? Raylib.IsMouseButtonDown(MouseButton.Left);

    public int MousePresses => clicks?.Presses ?? (Raylib.IsMouseButtonPressed(MouseButton.Left) ? 1 : 0);

    public bool WindowFocused => Raylib.IsWindowFocused();

    public void Dispose() => clicks?.Dispose();
}
