using Raylib_cs;
using Triform.Platform.Audio;
using Triform.Platform.Logging;

namespace Triform.Desktop.Sound;

/// <summary>
/// Plays the engine's voices through raylib's audio device. Without a device (no sound card, no server, no
/// native library) it logs one warning and every call does nothing, so the game plays on silently. Each clip
/// is converted to 16-bit PCM once, on first use or <see cref="Preload"/>. The engine pumps
/// <see cref="Update"/> every frame through its audio system; an extra call from the program does no harm.
/// Use from the thread that runs the game, and dispose it to close the device.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int StreamBufferFrames = 4096;

    private readonly Log log;
    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<ClipSounds> clipList = new();
    private readonly Dictionary<int, VoiceSlot> voices = new();
    private bool disposed;

    public RaylibAudioOutput(Log log)
    {
        this.log = log;
        try
        {
            Raylib.InitAudioDevice();
            DeviceReady = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warn($"sound: the audio library could not be loaded ({e.GetType().Name}); playing silently");
            return;
        }
        if (!DeviceReady)
        {
            log.Warn("sound: no sound device could be opened; playing silently");
            return;
        }
        // Looping streams get sub-buffers of about 0.19 s at our sample rate, so that music does not stutter
        // when a frame runs long; raylib's default follows the device period, which is a few milliseconds.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    /// <summary>True when sound reaches a device; false means every call is silently ignored.</summary>
    public bool DeviceReady { get; private set; }

    /// <summary>Voices raylib is playing right now.</summary>
    public int PlayingCount => voices.Count;

    public void Preload(AudioClip clip)
    {
        if (DeviceReady && clip != null) SoundsOf(clip);
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!DeviceReady || clip == null) return;
        Stop(voice); // the engine never reuses a number, but a repeated start must not leak a slot
        var sounds = SoundsOf(clip);
        if (!sounds.Playable) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (loop)
        {
            int slot = sounds.StartLoop(voice, volume);
            if (slot < 0)
            {
                log.Once(LogLevel.Warning, "sound:loop:" + clip.Name, $"sound: raylib would not stream '{clip.Name}'; it stays silent");
                return;
            }
            voices[voice] = new VoiceSlot(sounds, slot, true);
        }
        else
        {
            int slot = sounds.StartShot(voice, volume, out int evicted);
            if (evicted != 0) voices.Remove(evicted);
            voices[voice] = new VoiceSlot(sounds, slot, false);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Owner.SetVolume(v, Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.Owner.Stop(v);
    }

    public void Update()
    {
        if (!DeviceReady) return;
        for (int i = 0; i < clipList.Count; i++) clipList[i].Update(voices);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        voices.Clear();
        foreach (var sounds in clipList) sounds.Dispose();
        clipList.Clear();
        clips.Clear();
        if (DeviceReady) Raylib.CloseAudioDevice();
        DeviceReady = false;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sounds)) return sounds;
        sounds = ClipSounds.Load(clip);
        if (!sounds.Playable && clip.SampleCount > 0)
        {
            log.Once(LogLevel.Warning, "sound:load:" + clip.Name, $"sound: raylib would not load '{clip.Name}'; it stays silent");
        }
        clips.Add(clip, sounds);
        clipList.Add(sounds);
        return sounds;
    }
}
