using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.UI;

namespace Triform.Game.autoplay;

/// <summary>
/// The bot's hands: the engine's virtual stick, buttons and pointer, the same inputs the desktop feeds from
/// the keyboard and the mouse. A tap takes two frames, down then up, like a finger.
/// </summary>
public sealed class VirtualPad
{
    private readonly InputState input;
    private Vector2 tapAt;
    private int tapPhase;

    public VirtualPad(InputState input) => this.input = input;

    /// <summary>Screen size in window pixels, to put the pointer where a reference-frame rect is.</summary>
    public Vector2 ScreenSize { get; set; } = UiSystem.ReferenceSize;

    /// <summary>A tap is under way; another waits until it is done.</summary>
    public bool Tapping => tapPhase > 0;

    public void Stick(Vector2 deflection)
    {
        input.SetAxis(InputNames.Horizontal, deflection.X);
        input.SetAxis(InputNames.Vertical, deflection.Y);
    }

    public void Hold(string button, bool held) => input.SetButton(button, held);

    /// <summary>Starts a tap in the middle of a rect of the reference frame; false while the last one is still going.</summary>
    public bool Tap(UiRectangle referenceRect)
    {
        if (tapPhase > 0) return false;
        var k = new Vector2(ScreenSize.X / UiSystem.ReferenceWidth, ScreenSize.Y / UiSystem.ReferenceHeight);
        tapAt = referenceRect.Center * k;
        input.SetPointer(tapAt, true);
        tapPhase = 1;
        return true;
    }

    /// <summary>
    /// Once a frame, before the bot decides: a tap that went down last frame comes up now, and the next may go
    /// down only a frame later, so every frame sees the pointer as it was fed (a recording keeps each tap).
    /// </summary>
    public void Advance()
    {
        if (tapPhase == 0) return;
        if (tapPhase == 1) input.SetPointer(tapAt, false);
        tapPhase = tapPhase == 1 ? 2 : 0;
    }

    public void LetGo()
    {
        Stick(Vector2.Zero);
        input.ReleaseAll();
        tapPhase = 0;
    }
}
