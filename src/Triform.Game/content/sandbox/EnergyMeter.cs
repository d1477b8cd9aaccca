using Triform.Game.content.models;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.content.sandbox;

/// <summary>A bar that drains while the robot walks and fills up again while it stands.</summary>
public sealed class EnergyMeter : Component
{
    public RobotLimbs? Robot;
    public UiImage? Fill;
    public Label? Readout;

    public float Energy = 1f;
    public float DrainPerSecond = 0.12f;
    public float RechargePerSecond = 0.25f;

    [NotCloned] private int shown = -1;

    protected override void OnFrame()
    {
        bool walking = Present(Robot) && Robot!.GroundSpeed > 0.2f;
        float change = walking ? -DrainPerSecond : RechargePerSecond;
        Energy = Math.Clamp(Energy + change * Time.Delta, 0f, 1f);
        if (Present(Fill)) Fill!.FillAmount = Energy;
        int percent = (int)System.MathF.Round(Energy * 100f);
        // Only a new number makes a new string.
        if (percent == shown || !Present(Readout)) return;
        shown = percent;
        Readout!.Text = "Energy <color=#ffd040>" + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%</color>";
    }
}
