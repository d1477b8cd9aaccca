using Triform.Platform.Time;

namespace Triform.Platform.Audio;

/// <summary>
/// The headless output: plays nothing and writes down what it was told, so that tests can check what a player
/// would have heard. It keeps the last <see cref="Capacity"/> events (older ones are dropped in halves, which
/// keeps a long headless run from growing without end) and knows which voices are still sounding.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public const int DefaultCapacity = 4096;

    private readonly Clock clock;
    private readonly List<AudioEvent> events;
    private readonly Dictionary<int, RecordedVoice> live = new();

    public RecordingAudioOutput(Clock clock, int capacity = DefaultCapacity)
    {
        this.clock = clock;
        Capacity = Math.Max(capacity, 2);
        events = new List<AudioEvent>(Capacity);
    }

    public int Capacity { get; }

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Voices started and neither stopped nor played through.</summary>
    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var pair in live)
            {
                if (Sounding(pair.Value)) n++;
            }
            return n;
        }
    }

    public int CountStarted(string clipName)
    {
        int n = 0;
        foreach (var e in events)
        {
            if (e.Kind == AudioEventKind.Started && e.ClipName == clipName) n++;
        }
        return n;
    }

    public AudioEvent? LastStarted(string clipName)
    {
        for (int i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].Kind == AudioEventKind.Started && events[i].ClipName == clipName) return events[i];
        }
        return null;
    }

    public bool IsLive(int voice) => live.TryGetValue(voice, out var v) && Sounding(v);

    /// <summary>Live voices of the clip with that name.</summary>
    public int LiveCountOf(string clipName)
    {
        int n = 0;
        foreach (var pair in live)
        {
            if (pair.Value.Clip.Name == clipName && Sounding(pair.Value)) n++;
        }
        return n;
    }

    /// <summary>The volume a live voice plays at now, or -1 when the voice is not sounding.</summary>
    public float VolumeOf(int voice) => live.TryGetValue(voice, out var v) && Sounding(v) ? v.Volume : -1f;

    public void Clear()
    {
        events.Clear();
        live.Clear();
    }

    public void Preload(AudioClip clip)
    {
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        live[voice] = new RecordedVoice(clip, volume, loop, clock.RealNow + clip.Length);
        Record(AudioEventKind.Started, voice, clip, volume, loop);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!live.TryGetValue(voice, out var v) || !Sounding(v)) return;
        live[voice] = v with { Volume = volume };
        Record(AudioEventKind.VolumeChanged, voice, v.Clip, volume, v.Loop);
    }

    public void Stop(int voice)
    {
        if (!live.Remove(voice, out var v) || !Sounding(v)) return;
        Record(AudioEventKind.Stopped, voice, v.Clip, v.Volume, v.Loop);
    }

    public void Update()
    {
        // Removing while walking a dictionary is allowed; finished one-shots are let go here.
        foreach (var pair in live)
        {
            if (!Sounding(pair.Value)) live.Remove(pair.Key);
        }
    }

    private bool Sounding(in RecordedVoice v) => v.Loop || clock.RealNow < v.Ends;

    private void Record(AudioEventKind kind, int voice, AudioClip clip, float volume, bool loop)
    {
        if (events.Count == Capacity) events.RemoveRange(0, Capacity / 2);
        events.Add(new AudioEvent(kind, voice, clip.Name, volume, loop, clock.RealNow, clock.FrameCount));
    }
}
