using Triform.Platform.Core;
using Triform.Platform.Logging;

namespace Triform.Platform.Audio;

/// <summary>
/// Keeps the voices that sources start and passes them to the <see cref="Output"/>. Voice lifetimes run on
/// real (unscaled) time: a paused game with a time scale of 0 still plays its menu clicks to the end, and a
/// one-shot counts as playing until its clip's length of real time has passed. Looping voices play until
/// stopped.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private readonly List<Voice> voices = new(64);
    private IAudioOutput output;
    private int nextVoice = 1;

    internal AudioSystem(Engine engine)
    {
        this.engine = engine;
        output = new RecordingAudioOutput(engine.Time);
    }

    /// <summary>
    /// Where sounds are heard; by default a <see cref="RecordingAudioOutput"/>. Swapping it stops every voice on
    /// the old output and carries the looping ones (music, engines) over to the new one; one-shots are dropped.
    /// </summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            if (value == null)
            {
                engine.Log.Once(LogLevel.Warning, "audio:null-output", "audio: a null output was refused; keeping the current one");
                return;
            }
            if (ReferenceEquals(value, output)) return;
            var old = output;
            output = value;
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                var v = voices[i];
                old.Stop(v.Id);
                if (v.Loop) output.Start(v.Id, v.Clip, EffectiveVolume(v), true);
                else Remove(i);
            }
        }
    }

    /// <summary>The default output, while it is the one in use.</summary>
    public RecordingAudioOutput? Recording => output as RecordingAudioOutput;

    /// <summary>Voices counted as playing right now.</summary>
    public int VoiceCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Count; i++)
            {
                if (Sounding(voices[i])) n++;
            }
            return n;
        }
    }

    internal int Start(AudioSource source, AudioClip clip, float scale, bool loop, bool main)
    {
        int id = nextVoice;
        nextVoice = nextVoice == int.MaxValue ? 1 : nextVoice + 1;
        var v = new Voice
        {
            Id = id,
            Source = source,
            Clip = clip,
            Scale = scale,
            Loop = loop,
            Main = main,
            Ends = engine.Time.RealNow + clip.Length,
        };
        voices.Add(v);
        source.VoiceCount++;
        output.Start(id, clip, EffectiveVolume(v), loop);
        return id;
    }

    internal void Stop(int id)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != id) continue;
            output.Stop(id);
            Remove(i);
            return;
        }
    }

    internal void StopAllOf(AudioSource source, bool loopingOnly)
    {
        if (source.VoiceCount == 0) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source != source || (loopingOnly && !v.Loop)) continue;
            output.Stop(v.Id);
            Remove(i);
        }
    }

    internal void VolumeChanged(AudioSource source)
    {
        if (source.VoiceCount == 0) return;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Source == source && Sounding(v)) output.SetVolume(v.Id, EffectiveVolume(v));
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        if (source.VoiceCount == 0) return false;
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Source == source && Sounding(voices[i])) return true;
        }
        return false;
    }

    internal bool IsPlaying(int id)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == id) return Sounding(voices[i]);
        }
        return false;
    }

    internal void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source.IsDestroyed)
            {
                // A source taken out without its hooks (its object never ran) must not leave a loop behind.
                output.Stop(v.Id);
                Remove(i);
            }
            else if (!Sounding(v))
            {
                Remove(i);
            }
        }
        output.Update();
    }

    private bool Sounding(in Voice v) => v.Loop || engine.Time.RealNow < v.Ends;

    private static float EffectiveVolume(in Voice v) => Math.Clamp(v.Source.Volume * v.Scale, 0f, 1f);

    private void Remove(int i)
    {
        var v = voices[i];
        v.Source.VoiceCount--;
        if (v.Main && v.Source.MainVoice == v.Id) v.Source.MainVoice = 0;
        int last = voices.Count - 1;
        voices[i] = voices[last];
        voices.RemoveAt(last);
    }
}
