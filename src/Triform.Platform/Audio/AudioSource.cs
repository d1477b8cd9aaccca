using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Audio;

/// <summary>
/// Plays clips from its object: its own <see cref="Clip"/> with <see cref="Play"/> (once or looping), and any
/// number of overlapping one-shots with <see cref="PlayOneShot"/>. <see cref="Volume"/> applies to everything
/// it is playing, at once, which is how the game mutes sources while paused. Switching the object or the source
/// off stops its looping sound and lets one-shots ring out; destroying it stops everything it started.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    [NotCloned] internal int MainVoice;
    [NotCloned] internal int VoiceCount;

    /// <summary>The clip <see cref="Play"/> plays; changing it does not touch what is already playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped, not-a-number is refused.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (float.IsNaN(value))
            {
                Warn("nan-volume", "was given a volume that is not a number; keeping " + volume);
                return;
            }
            float v = Math.Clamp(value, 0f, 1f);
            if (v == volume) return;
            volume = v;
            if (VoiceCount > 0) Engine.Audio.VolumeChanged(this);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; read when it starts playing.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// Play the clip when the source starts, and again each time it comes back on after being switched off
    /// (an engine sound on a bike that is hidden and shown again picks up its hum).
    /// </summary>
    public bool PlayOnStart { get; set; }

    /// <summary>True while anything this source started (its clip or a one-shot) is still sounding.</summary>
    public bool IsPlaying => VoiceCount > 0 && Engine.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the previous play of it (not the one-shots).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (Clip == null)
        {
            Warn("no-clip", "has no clip to play");
            return;
        }
        var audio = Engine.Audio;
        if (MainVoice != 0) audio.Stop(MainVoice);
        MainVoice = audio.Start(this, Clip, 1f, Loop, main: true);
    }

    /// <summary>
    /// Plays a clip once at <paramref name="volumeScale"/> times the source's volume, over whatever is already
    /// playing.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (clip == null)
        {
            Warn("null-oneshot", "was asked to play a one-shot with no clip");
            return;
        }
        if (float.IsNaN(volumeScale))
        {
            Warn("nan-scale", "was given a one-shot volume scale that is not a number");
            return;
        }
        Engine.Audio.Start(this, clip, Math.Max(volumeScale, 0f), loop: false, main: false);
    }

    /// <summary>Stops everything this source is playing.</summary>
    public void Stop()
    {
        if (VoiceCount > 0) Engine.Audio.StopAllOf(this, loopingOnly: false);
    }

    protected override void OnEnabled()
    {
        if (PlayOnStart && Clip != null) Play();
    }

    protected override void OnDisabled()
    {
        if (VoiceCount > 0) Engine.Audio.StopAllOf(this, loopingOnly: true);
    }

    protected override void OnDestroyed() => Stop();

    private bool CanPlay(string what)
    {
        SceneObject? o = Object;
        if (o == null) return false; // not on an object yet: there is no engine to play or log through
        if (!IsDestroyed && !o.IsDestroyed && o.ActiveInScene && Enabled) return true;
        Warn("off:" + what, $"cannot {what} while its object is inactive, the source is off or destroyed");
        return false;
    }

    private void Warn(string key, string message)
    {
        SceneObject? o = Object;
        if (o == null) return;
        o.Engine.Log.Once(LogLevel.Warning, $"audio:{key}:{o.Name}", $"audio source on '{o.Name}' {message}");
    }
}
