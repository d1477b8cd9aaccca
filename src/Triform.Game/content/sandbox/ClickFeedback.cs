using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.content.sandbox;

/// <summary>The click button's answer: a ring that fills once round, and (with a sound source) the click sound.</summary>
public sealed class ClickFeedback : Component
{
    public UiImage? Ring;

    /// <summary>Seconds the ring takes to fill.</summary>
    public float RingSeconds = 0.6f;

    public int Clicks;

    [NotCloned] private float ringTime = -1f;

    public void PlayClick()
    {
        Clicks++;
        ringTime = 0f;
    }

    protected override void OnFrame()
    {
        if (ringTime < 0f || !Present(Ring)) return;
        ringTime += Time.Delta;
        Ring!.FillAmount = ringTime / RingSeconds;
        if (ringTime >= RingSeconds) ringTime = -1f;
    }
}
