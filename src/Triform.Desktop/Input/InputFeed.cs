using System.Numerics;
using Raylib_cs;
using Triform.Platform.Input;

namespace Triform.Desktop.Input;

/// <summary>
/// Turns keys, the gamepad and the mouse into the engine's virtual input, once a frame before the engine frame.
/// The mouse is the touch screen: the left button held is a finger down at the cursor. A press shorter than a
/// frame still counts: it reads as held for one frame and let go in the next.
/// </summary>
public sealed class InputFeed
{
    /// <summary>Stick deflections smaller than this read as 0, so a worn stick does not walk the robot.</summary>
    public const float StickDeadZone = 0.2f;

    private static readonly (string Name, KeyboardKey[] Keys, GamepadButton[] Pads)[] Buttons =
    {
        (InputNames.Fire, new[] { KeyboardKey.J, KeyboardKey.LeftControl }, new[] { GamepadButton.RightFaceLeft, GamepadButton.RightTrigger2 }),
        (InputNames.Fire1, new[] { KeyboardKey.N }, Array.Empty<GamepadButton>()),
        (InputNames.Fire2, new[] { KeyboardKey.K, KeyboardKey.LeftAlt }, new[] { GamepadButton.RightFaceUp, GamepadButton.LeftTrigger2 }),
        (InputNames.Jump, new[] { KeyboardKey.Space }, new[] { GamepadButton.RightFaceDown }),
        (InputNames.Run, new[] { KeyboardKey.LeftShift, KeyboardKey.RightShift }, new[] { GamepadButton.LeftThumb }),
        (InputNames.ChangeForm, new[] { KeyboardKey.Tab, KeyboardKey.Q }, new[] { GamepadButton.RightTrigger1, GamepadButton.LeftTrigger1 }),
        (InputNames.ChangeFirst, new[] { KeyboardKey.One, KeyboardKey.Kp1 }, Array.Empty<GamepadButton>()),
        (InputNames.ChangeSecond, new[] { KeyboardKey.Two, KeyboardKey.Kp2 }, Array.Empty<GamepadButton>()),
        (InputNames.Restart, new[] { KeyboardKey.R }, Array.Empty<GamepadButton>()),
        (InputNames.Home, new[] { KeyboardKey.H }, Array.Empty<GamepadButton>()),
        (InputNames.Next, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }, Array.Empty<GamepadButton>()),
        (InputNames.TurnLeft, new[] { KeyboardKey.Z }, Array.Empty<GamepadButton>()),
        (InputNames.TurnRight, new[] { KeyboardKey.X }, Array.Empty<GamepadButton>()),
        (InputNames.Cancel, new[] { KeyboardKey.Escape, KeyboardKey.Backspace }, new[] { GamepadButton.RightFaceRight, GamepadButton.MiddleRight }),
        (InputNames.Submit, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }, new[] { GamepadButton.MiddleLeft }),
        (InputNames.Choice1, new[] { KeyboardKey.One, KeyboardKey.Kp1 }, Array.Empty<GamepadButton>()),
        (InputNames.Choice2, new[] { KeyboardKey.Two, KeyboardKey.Kp2 }, Array.Empty<GamepadButton>()),
        (InputNames.Choice3, new[] { KeyboardKey.Three, KeyboardKey.Kp3 }, Array.Empty<GamepadButton>()),
        (InputNames.Choice4, new[] { KeyboardKey.Four, KeyboardKey.Kp4 }, Array.Empty<GamepadButton>()),
    };

    // Above every key code there is, so a key's presses are counted by its code.
    private const int KeyCodes = 512;

    private static readonly KeyboardKey[] MovementKeys =
    {
        KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right,
    };

    private static readonly GamepadButton[] AllPadButtons = PadButtons();

    private readonly IRawInput raw;
    private readonly int[] keyPresses = new int[KeyCodes];
    private readonly PressLatch[] latches = new PressLatch[Buttons.Length];
    private readonly PressLatch pointer = new();
    private readonly bool[] heldOff = new bool[Buttons.Length];
    private bool pointerHeldOff;
    private bool focused = true;
    private Vector2 lastMouse;
    private bool mouseSeen;

    public InputFeed(IRawInput raw)
    {
        this.raw = raw;
        for (int i = 0; i < latches.Length; i++) latches[i] = new PressLatch();
    }

    /// <summary>How often the key went down since the last frame (the window's own keys read them here).</summary>
    public int Presses(KeyboardKey key) => (int)key is >= 0 and < KeyCodes ? keyPresses[(int)key] : 0;

    /// <summary>
    /// A person did something at the last read: a key went down or is held, the mouse was clicked, held or moved,
    /// a gamepad button is down or its stick is pushed. Only while the window has the focus: what happens
    /// elsewhere on the desktop is not for this program.
    /// </summary>
    public bool PersonActed { get; private set; }

    public void Feed(InputState input)
    {
        if (!Read())
        {
            // Keys let go while the window is away never arrive; let go of everything once.
            if (focused) LetGo(input);
            focused = false;
            return;
        }
        focused = true;
        bool pad = raw.GamepadAvailable;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, keys, pads) = Buttons[i];
            bool down = AnyKey(keys) || (pad && AnyPad(pads));
            if (heldOff[i] && down)
            {
                input.SetButton(name, latches[i].Next(0, false));
                continue;
            }
            heldOff[i] = false;
            input.SetButton(name, latches[i].Next(PressCount(keys), down));
        }
        float h = Keys(KeyboardKey.D, KeyboardKey.Right) - Keys(KeyboardKey.A, KeyboardKey.Left);
        float v = Keys(KeyboardKey.W, KeyboardKey.Up) - Keys(KeyboardKey.S, KeyboardKey.Down);
        if (pad)
        {
            var stick = Stick();
            if (stick.Length() >= StickDeadZone)
            {
                h += stick.X;
                v += stick.Y;
            }
            h += (raw.GamepadDown(GamepadButton.LeftFaceRight) ? 1f : 0f) - (raw.GamepadDown(GamepadButton.LeftFaceLeft) ? 1f : 0f);
            v += (raw.GamepadDown(GamepadButton.LeftFaceUp) ? 1f : 0f) - (raw.GamepadDown(GamepadButton.LeftFaceDown) ? 1f : 0f);
        }
        input.SetAxis(InputNames.Horizontal, Math.Clamp(h, -1f, 1f));
        input.SetAxis(InputNames.Vertical, Math.Clamp(v, -1f, 1f));
        if (pointerHeldOff && raw.MouseDown)
        {
            input.SetPointer(raw.MousePosition, pointer.Next(0, false));
            return;
        }
        pointerHeldOff = false;
        input.SetPointer(raw.MousePosition, pointer.Next(raw.MousePresses, raw.MouseDown));
    }

    /// <summary>Reads the devices, for <see cref="PersonActed"/> and the window's own keys, and gives the game nothing: someone else has the controls.</summary>
    public void Watch() => Read();

    /// <summary>
    /// What is held now reaches the game only once it is let go and pressed anew: the touch that took the controls
    /// back from the demo is not also a press on whatever the screen shows next.
    /// </summary>
    public void HoldOff()
    {
        Array.Fill(heldOff, true);
        pointerHeldOff = true;
    }

    /// <summary>Polls the devices and takes the key presses since the last frame; false while the window is away.</summary>
    private bool Read()
    {
        raw.Poll();
        Array.Clear(keyPresses);
        int pressed = 0;
        KeyboardKey key;
        while ((key = raw.NextKeyPressed()) != KeyboardKey.Null)
        {
            pressed++;
            if ((int)key is >= 0 and < KeyCodes) keyPresses[(int)key]++;
        }
        var mouse = raw.MousePosition;
        bool moved = mouseSeen && Vector2.DistanceSquared(mouse, lastMouse) >= 1f;
        lastMouse = mouse;
        mouseSeen = true;
        if (!raw.WindowFocused)
        {
            PersonActed = false;
            return false;
        }
        PersonActed = pressed > 0 || moved || raw.MousePresses > 0 || raw.MouseDown || AnyKeyHeld() || PadTouched();
        return true;
    }

    private void LetGo(InputState input)
    {
        input.ReleaseAll();
        for (int i = 0; i < latches.Length; i++) latches[i].Clear();
        pointer.Clear();
    }

    // A tap of a movement key too short to be down at the frame's end still moves for that frame.
    private float Keys(KeyboardKey a, KeyboardKey b) => raw.KeyDown(a) || raw.KeyDown(b) || Presses(a) > 0 || Presses(b) > 0 ? 1f : 0f;

    private int PressCount(KeyboardKey[] keys)
    {
        int n = 0;
        for (int i = 0; i < keys.Length; i++) n += Presses(keys[i]);
        return n;
    }

    private bool AnyKey(KeyboardKey[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (raw.KeyDown(keys[i])) return true;
        }
        return false;
    }

    private Vector2 Stick() => new(raw.GamepadAxis(GamepadAxis.LeftX), -raw.GamepadAxis(GamepadAxis.LeftY));

    private bool AnyKeyHeld()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (AnyKey(Buttons[i].Keys)) return true;
        }
        return AnyKey(MovementKeys);
    }

    private bool PadTouched() => raw.GamepadAvailable && (AnyPad(AllPadButtons) || Stick().Length() >= StickDeadZone);

    private static GamepadButton[] PadButtons()
    {
        var all = new List<GamepadButton>();
        foreach (var b in Enum.GetValues<GamepadButton>())
        {
            if (b != GamepadButton.Unknown) all.Add(b);
        }
        return all.ToArray();
    }

    private bool AnyPad(GamepadButton[] pads)
    {
        for (int i = 0; i < pads.Length; i++)
        {
            if (raw.GamepadDown(pads[i])) return true;
        }
        return false;
    }
}
