namespace Triform.Platform.Animation;

/// <summary>
/// Keyed tracks that move, turn, scale and colour the objects under an animation controller while a state plays
/// it, and events at given seconds of it. Built once and shared by every controller (and spawned copy) that plays
/// it; each controller finds the targets under its own object.
/// </summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, ClipTrack[] tracks, (float Time, string Method)[] events, string[] problems)
    {
        Name = name;
        Length = length;
        Tracks = tracks;
        Events = events;
        Problems = problems;
    }

    /// <summary>Starts a clip.</summary>
    public static ClipBuilder Define(string name) => new(name);

    public string Name { get; }

    /// <summary>Seconds: as given, or else the time of the last key or event.</summary>
    public float Length { get; }

    public IReadOnlyList<ClipTrack> TrackList => Tracks;

    internal ClipTrack[] Tracks { get; }

    /// <summary>Seconds into the clip and the method sent to the object there.</summary>
    internal (float Time, string Method)[] Events { get; }

    /// <summary>What the builder left out; a graph that plays the clip lists these among its own.</summary>
    public IReadOnlyList<string> Problems { get; }

    public override string ToString() => Name;
}
