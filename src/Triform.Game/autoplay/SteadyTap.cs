using System.Numerics;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Taps a control only once it has stood still on screen for a moment: a page that slides in is not tapped where
/// it was a frame ago, and someone watching the demo sees each screen before it moves on. Counted in real
/// seconds, since the results stop the game's clock.
/// </summary>
public sealed class SteadyTap
{
    /// <summary>A pulsing button keeps its centre; a sliding one does not.</summary>
    private const float StillWithin = 2f;

    private string? name;
    private Vector2 centre;
    private float seconds;

    /// <summary>True when the tap went out this frame.</summary>
    public bool Tap(VirtualPad pad, in SeenControl control, float wait, float realDelta)
    {
        var at = control.Rect.Center;
        if (!string.Equals(name, control.Name, StringComparison.Ordinal) || Vector2.Distance(at, centre) > StillWithin)
        {
            name = control.Name;
            centre = at;
            seconds = 0f;
            return false;
        }
        seconds += realDelta;
        if (seconds < wait || !control.Usable || !pad.Tap(control.Rect)) return false;
        // The same control may still show next frame, before the press has taken; it waits its moment again.
        name = null;
        return true;
    }
}
