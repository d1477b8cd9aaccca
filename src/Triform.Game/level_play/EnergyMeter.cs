using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.level_play;

/// <summary>A bar that drains while the robot walks and fills up again while it stands.</summary>
public sealed class EnergyMeter : Component
{
    /// <summary>The robot whose steps drain the bar; whatever moves it, only its ground speed counts.</summary>
    public Transform? Robot;
    public UiImage? Fill;
    public Label? Readout;

    public float Energy = 1f;
    public float DrainPerSecond = 0.12f;
    public float RechargePerSecond = 0.25f;

    /// <summary>Ground speed, m/s, above which the robot counts as walking.</summary>
    public float WalkingAbove = 0.2f;

    [NotCloned] private int shown = -1;
    [NotCloned] private Vector3 lastPosition;
    [NotCloned] private bool hasLast;

    // Late, so the step measured is the one every mover made this frame, whichever ran first.
    protected override void OnLateFrame()
    {
        float dt = Time.Delta;
        bool walking = false;
        if (Present(Robot))
        {
            var pos = Robot!.Position;
            if (hasLast && dt > 0f)
            {
                var step = pos - lastPosition;
                step.Y = 0f;
                walking = step.Length() / dt > WalkingAbove;
            }
            lastPosition = pos;
            hasLast = true;
        }
        float change = walking ? -DrainPerSecond : RechargePerSecond;
        Energy = Math.Clamp(Energy + change * dt, 0f, 1f);
        if (Present(Fill)) Fill!.FillAmount = Energy;
        int percent = (int)MathF.Round(Energy * 100f);
        // Only a new number makes a new string.
        if (percent == shown || !Present(Readout)) return;
        shown = percent;
        Readout!.Text = "Energy <color=#ffd040>" + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%</color>";
    }
}
