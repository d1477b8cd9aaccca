using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.front_end;

/// <summary>
/// The click button's answer: the click signal (so the sound comes from the main camera's click player, which
/// keeps quiet while the game's sound is off), sparks round the robot and a ring that fills once round.
/// The panel's slider sets the click player's volume, which the sandbox keeps in the preference store.
/// </summary>
public sealed class ClickFeedback : Component
{
    public const string VolumeKey = "sandbox_volume";

    public UiImage? Ring;

    /// <summary>The source the click player plays through; the slider sets its volume.</summary>
    public AudioSource? Sound;

    /// <summary>Sparks thrown up around the robot on each click.</summary>
    public ParticleEmitter? Sparks;

    /// <summary>Seconds the ring takes to fill.</summary>
    public float RingSeconds = 0.6f;

    public int Clicks;

    [NotCloned] private float ringTime = -1f;

    public void PlayClick()
    {
        Clicks++;
        ringTime = 0f;
        ClickSignal.Send(Engine);
        if (Present(Sparks)) Sparks!.Play();
    }

    /// <summary>From the volume slider: 0..1 for the click player, kept for the next run.</summary>
    public void SetVolume(float volume)
    {
        if (Present(Sound)) Sound!.Volume = volume;
        Engine.Store.SetFloat(VolumeKey, volume);
    }

    /// <summary>The volume the last run left, or full volume on a first run.</summary>
    public float StoredVolume => Engine.Store.HasKey(VolumeKey) ? Math.Clamp(Engine.Store.GetFloat(VolumeKey), 0f, 1f) : 1f;

    protected override void OnFrame()
    {
        if (ringTime < 0f || !Present(Ring)) return;
        ringTime += Time.Delta;
        Ring!.FillAmount = ringTime / RingSeconds;
        if (ringTime >= RingSeconds) ringTime = -1f;
    }
}
