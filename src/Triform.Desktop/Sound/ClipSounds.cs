using Raylib_cs;
using Triform.Platform.Audio;

namespace Triform.Desktop.Sound;

/// <summary>
/// The raylib side of one clip, made once on first use: a sound plus aliases of it (sharing its samples) so
/// that up to <see cref="MaxOneShots"/> one-shots of the clip overlap, and looping streams made from a WAV image
/// of it, one per looping voice, which raylib refills and wraps without a gap.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    public const int MaxOneShots = 8;

    private readonly Raylib_cs.Sound[] shots = new Raylib_cs.Sound[MaxOneShots];
    private readonly int[] shotVoice = new int[MaxOneShots];
    private readonly List<Music> loops = new();
    private readonly List<int> loopVoice = new();
    private int shotCount;
    private byte* wav;
    private int wavSize;

    private ClipSounds(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }

    /// <summary>False when raylib could not take the clip; its voices are then silent.</summary>
    public bool Playable { get; private set; }

    public static ClipSounds Load(AudioClip clip)
    {
        var sounds = new ClipSounds(clip);
        if (clip.SampleCount == 0) return sounds;
        short* samples = Pcm16.Samples(clip);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount, // frames; the clip is mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            var sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
            if (!Raylib.IsSoundValid(sound)) return sounds;
            sounds.shots[0] = sound;
            sounds.shotCount = 1;
            sounds.Playable = true;
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(samples);
        }
        return sounds;
    }

    /// <summary>
    /// Starts a one-shot in a free slot, a new alias, or, when all are busy, in place of the oldest one-shot of
    /// this clip; <paramref name="evicted"/> is the voice it cut short, or 0.
    /// </summary>
    public int StartShot(int voice, float volume, out int evicted)
    {
        evicted = 0;
        int slot = -1;
        for (int i = 0; i < shotCount; i++)
        {
            if (shotVoice[i] == 0 && !Raylib.IsSoundPlaying(shots[i])) { slot = i; break; }
        }
        if (slot < 0 && shotCount < MaxOneShots)
        {
            var alias = Raylib.LoadSoundAlias(shots[0]);
            if (Raylib.IsSoundValid(alias))
            {
                slot = shotCount++;
                shots[slot] = alias;
            }
        }
        if (slot < 0)
        {
            slot = 0;
            for (int i = 1; i < shotCount; i++)
            {
                if (shotVoice[i] < shotVoice[slot]) slot = i;
            }
            evicted = shotVoice[slot];
            Raylib.StopSound(shots[slot]);
        }
        shotVoice[slot] = voice;
        Raylib.SetSoundVolume(shots[slot], volume);
        Raylib.PlaySound(shots[slot]);
        return slot;
    }

    /// <summary>Starts a looping stream for the voice; -1 when raylib would not open one.</summary>
    public int StartLoop(int voice, float volume)
    {
        int slot = loopVoice.IndexOf(0);
        if (slot < 0)
        {
            if (wav == null) wav = Pcm16.Wav(Clip, out wavSize);
            // The stream reads the WAV image in place, so the image lives as long as this clip's sounds.
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavType, wav, wavSize);
            if (!Raylib.IsMusicValid(music)) return -1;
            music.Looping = true;
            loops.Add(music);
            loopVoice.Add(0);
            slot = loops.Count - 1;
        }
        loopVoice[slot] = voice;
        Raylib.SetMusicVolume(loops[slot], volume);
        Raylib.PlayMusicStream(loops[slot]);
        return slot;
    }

    public void SetVolume(in VoiceSlot v, float volume)
    {
        if (v.Looping) Raylib.SetMusicVolume(loops[v.Slot], volume);
        else Raylib.SetSoundVolume(shots[v.Slot], volume);
    }

    public void Stop(in VoiceSlot v)
    {
        if (v.Looping)
        {
            Raylib.StopMusicStream(loops[v.Slot]);
            loopVoice[v.Slot] = 0;
        }
        else
        {
            Raylib.StopSound(shots[v.Slot]);
            shotVoice[v.Slot] = 0;
        }
    }

    /// <summary>Feeds the looping streams and lets go of one-shots that have finished.</summary>
    public void Update(Dictionary<int, VoiceSlot> voices)
    {
        for (int i = 0; i < loops.Count; i++)
        {
            if (loopVoice[i] != 0) Raylib.UpdateMusicStream(loops[i]);
        }
        for (int i = 0; i < shotCount; i++)
        {
            if (shotVoice[i] == 0 || Raylib.IsSoundPlaying(shots[i])) continue;
            voices.Remove(shotVoice[i]);
            shotVoice[i] = 0;
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < loops.Count; i++)
        {
            Raylib.StopMusicStream(loops[i]);
            Raylib.UnloadMusicStream(loops[i]);
        }
        loops.Clear();
        loopVoice.Clear();
        // Aliases share the first sound's samples: they go first.
        for (int i = shotCount - 1; i >= 1; i--) Raylib.UnloadSoundAlias(shots[i]);
        if (shotCount > 0) Raylib.UnloadSound(shots[0]);
        shotCount = 0;
        Playable = false;
        if (wav != null)
        {
            System.Runtime.InteropServices.NativeMemory.Free(wav);
            wav = null;
        }
    }

    // The file type raylib reads the stream as: a C string that lives for the whole process.
    private static readonly nint WavType = System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi(".wav");
}
