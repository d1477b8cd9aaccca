using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Input;

/// <summary>
/// Named virtual buttons, axes and the pointer, as seen during one frame. The desktop program (or a test) feeds
/// the raw state with the Set methods whenever it likes; <see cref="BeginFrame"/> turns it into what the whole
/// frame reads, so every component sees the same presses, and a press is "down" for exactly one frame.
/// A press and release that both fall between two frames still count: down and up in the same frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Where the pointer is before anything reported it: far outside every window.</summary>
    public static readonly Vector2 NoPointer = new(-100000f, -100000f);

    private readonly Engine engine;
    private readonly Dictionary<string, ButtonSlot> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisSlot> axes = new(StringComparer.Ordinal);
    private Vector2 rawPointer = NoPointer;
    private Vector2 rawPressPosition = NoPointer;
    private bool rawPointerDown;
    private bool pendingPress;
    private bool pendingRelease;

    internal InputState(Engine engine) => this.engine = engine;

    public Vector2 PointerPosition { get; private set; } = NoPointer;

    /// <summary>Where the pointer went down for the press seen this frame (differs from the position after a fast tap).</summary>
    public Vector2 PointerPressPosition { get; private set; } = NoPointer;

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public void SetButton(string name, bool held)
    {
        if (string.IsNullOrEmpty(name))
        {
            engine.Log.Once(LogLevel.Warning, "input:button:empty", "a virtual button without a name was set; ignored");
            return;
        }
        if (!buttons.TryGetValue(name, out var slot))
        {
            slot = new ButtonSlot();
            buttons.Add(name, slot);
        }
        if (slot.Raw == held) return;
        slot.Raw = held;
        if (held) slot.PendingDown = true;
        else slot.PendingUp = true;
    }

    /// <summary>Sets an axis, kept within -1..1; not-a-number reads as 0.</summary>
    public void SetAxis(string name, float value)
    {
        if (string.IsNullOrEmpty(name))
        {
            engine.Log.Once(LogLevel.Warning, "input:axis:empty", "a virtual axis without a name was set; ignored");
            return;
        }
        if (float.IsNaN(value))
        {
            engine.Log.Once(LogLevel.Warning, $"input:axis:nan:{name}", $"axis '{name}' was set to NaN; read as 0");
            value = 0f;
        }
        if (!axes.TryGetValue(name, out var slot))
        {
            slot = new AxisSlot();
            axes.Add(name, slot);
        }
        slot.Raw = value < -1f ? -1f : value > 1f ? 1f : value;
    }

    /// <summary>The pointer in window pixels (origin top-left, Y down) and whether it is pressed.</summary>
    public void SetPointer(Vector2 windowPixels, bool down)
    {
        if (float.IsFinite(windowPixels.X) && float.IsFinite(windowPixels.Y)) rawPointer = windowPixels;
        if (down == rawPointerDown) return;
        rawPointerDown = down;
        if (down)
        {
            pendingPress = true;
            rawPressPosition = rawPointer;
        }
        else
        {
            pendingRelease = true;
        }
    }

    public bool GetButton(string name) => Find(name)?.Held ?? false;

    public bool GetButtonDown(string name) => Find(name)?.Down ?? false;

    public bool GetButtonUp(string name) => Find(name)?.Up ?? false;

    public float GetAxis(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0f;
        return axes.TryGetValue(name, out var slot) ? slot.Value : 0f;
    }

    /// <summary>Lets go of every button, axis and the pointer, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var slot in buttons.Values)
        {
            if (slot.Raw) slot.PendingUp = true;
            slot.Raw = false;
        }
        foreach (var slot in axes.Values) slot.Raw = 0f;
        SetPointer(rawPointer, false);
    }

    /// <summary>
    /// What has been fed and not yet taken by a frame: the names of the buttons held, the axes set (with their
    /// values), the pointer and whether it is down. A tape records a run from this.
    /// </summary>
    public void ReadFed(List<string> heldButtons, List<KeyValuePair<string, float>> setAxes, out Vector2 pointer, out bool pointerDown)
    {
        heldButtons.Clear();
        setAxes.Clear();
        foreach (var pair in buttons)
        {
            if (pair.Value.Raw) heldButtons.Add(pair.Key);
        }
        foreach (var pair in axes) setAxes.Add(new KeyValuePair<string, float>(pair.Key, pair.Value.Raw));
        pointer = rawPointer;
        pointerDown = rawPointerDown;
    }

    internal void BeginFrame()
    {
        foreach (var slot in buttons.Values)
        {
            slot.Held = slot.Raw;
            slot.Down = slot.PendingDown;
            slot.Up = slot.PendingUp;
            slot.PendingDown = slot.PendingUp = false;
        }
        foreach (var slot in axes.Values) slot.Value = slot.Raw;
        PointerPosition = rawPointer;
        PointerPressPosition = rawPressPosition;
        PointerHeld = rawPointerDown;
        PointerPressed = pendingPress;
        PointerReleased = pendingRelease;
        pendingPress = pendingRelease = false;
    }

    private ButtonSlot? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return buttons.TryGetValue(name, out var slot) ? slot : null;
    }
}
