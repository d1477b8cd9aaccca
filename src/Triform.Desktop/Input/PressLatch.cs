namespace Triform.Desktop.Input;

/// <summary>
/// What one button shows the game frame by frame, so that no press is lost between two frames: a press already
/// let go again is shown held for one frame and let go in the next; presses that come faster than that wait their
/// turn, each shown down for a frame and up for the next.
/// </summary>
public sealed class PressLatch
{
    private int waiting;
    private bool shown;

    /// <summary>Takes the presses since the last frame and whether the button is down now; says whether it reads as held this frame.</summary>
    public bool Next(int presses, bool down)
    {
        waiting += presses;
        if (waiting == 0) return shown = down;
        // Still shown from before: let go first, so the waiting press is a new one next frame.
        if (shown) return shown = false;
        waiting--;
        return shown = true;
    }

    /// <summary>Forgets everything, as when the window loses the focus.</summary>
    public void Clear()
    {
        waiting = 0;
        shown = false;
    }
}
