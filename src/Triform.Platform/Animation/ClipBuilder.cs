using System.Numerics;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Animation;

/// <summary>
/// Writes a clip in a few lines of scene code: tracks by target path and property, keys as (seconds, value).
/// <see cref="Build"/> never throws; keys with a time or value that is not a number are left out and listed.
/// </summary>
/// <example>
/// AnimationClip.Define("pulse")
///     .Scale("", (0f, Vector3.One), (0.3f, new Vector3(1.15f)), (0.6f, Vector3.One))
///     .Alpha("Glow", (0f, 0f), (0.3f, 1f), (0.6f, 0f))
///     .Build();
/// </example>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly List<(string Path, ClipProperty Property, List<ClipKey> Keys)> tracks = new();
    private readonly List<(float Time, string Method)> events = new();
    private readonly List<string> problems = new();
    private float length = float.NaN;

    internal ClipBuilder(string name) => this.name = name;

    /// <summary>The clip's length in seconds, when it should run on past its last key.</summary>
    public ClipBuilder Length(float seconds)
    {
        if (seconds > 0f && float.IsFinite(seconds)) length = seconds;
        else Note($"length {seconds} ignored");
        return this;
    }

    public ClipBuilder Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Vectors(path, ClipProperty.Position, keys);

    public ClipBuilder Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Vectors(path, ClipProperty.Scale, keys);

    /// <summary>Euler angles in degrees; neighbouring keys must lie less than half a turn apart, as the turn takes the short way.</summary>
    public ClipBuilder Rotation(string path, params (float Time, Vector3 Degrees)[] keys)
    {
        var list = Track(path, ClipProperty.Rotation);
        foreach (var (time, degrees) in keys)
        {
            var q = Angles.FromEuler(degrees);
            Key(list, path, ClipProperty.Rotation, time, new Vector4(q.X, q.Y, q.Z, q.W));
        }
        return this;
    }

    public ClipBuilder Color(string path, params (float Time, Rgba Value)[] keys)
    {
        var list = Track(path, ClipProperty.Color);
        foreach (var (time, c) in keys) Key(list, path, ClipProperty.Color, time, new Vector4(c.R, c.G, c.B, c.A));
        return this;
    }

    public ClipBuilder Alpha(string path, params (float Time, float Value)[] keys) => Numbers(path, ClipProperty.Alpha, keys);

    public ClipBuilder Fill(string path, params (float Time, float Value)[] keys) => Numbers(path, ClipProperty.Fill, keys);

    public ClipBuilder RectOffset(string path, params (float Time, Vector2 Value)[] keys)
    {
        var list = Track(path, ClipProperty.RectOffset);
        foreach (var (time, v) in keys) Key(list, path, ClipProperty.RectOffset, time, new Vector4(v, 0f, 0f));
        return this;
    }

    /// <summary>Sends <paramref name="method"/> to the object each time play passes this second of the clip, either way.</summary>
    public ClipBuilder Event(float seconds, string method)
    {
        if (string.IsNullOrEmpty(method)) Note($"an event at {seconds} s without a method was left out");
        else if (!(seconds >= 0f) || !float.IsFinite(seconds)) Note($"event '{method}' at {seconds} s left out");
        else events.Add((seconds, method));
        return this;
    }

    public AnimationClip Build()
    {
        var built = new List<ClipTrack>(tracks.Count);
        float end = 0f;
        foreach (var (path, property, keys) in tracks)
        {
            if (keys.Count == 0) { Note($"{property} of '{path}' has no keys; left out"); continue; }
            // Stable, so two keys written at one time keep their order and make a jump.
            var ordered = keys.OrderBy(k => k.Time).ToArray();
            built.Add(new ClipTrack(path, property, ordered));
            end = MathF.Max(end, ordered[^1].Time);
        }
        foreach (var e in events) end = MathF.Max(end, e.Time);
        float clipLength = float.IsNaN(length) ? end : length;
        return new AnimationClip(name, clipLength, built.ToArray(), events.ToArray(), problems.ToArray());
    }

    private ClipBuilder Vectors(string path, ClipProperty property, (float Time, Vector3 Value)[] keys)
    {
        var list = Track(path, property);
        foreach (var (time, v) in keys) Key(list, path, property, time, new Vector4(v, 0f));
        return this;
    }

    private ClipBuilder Numbers(string path, ClipProperty property, (float Time, float Value)[] keys)
    {
        var list = Track(path, property);
        foreach (var (time, v) in keys) Key(list, path, property, time, new Vector4(v, 0f, 0f, 0f));
        return this;
    }

    private List<ClipKey> Track(string? path, ClipProperty property)
    {
        path ??= "";
        foreach (var t in tracks)
        {
            if (t.Path == path && t.Property == property) return t.Keys;
        }
        var keys = new List<ClipKey>();
        tracks.Add((path, property, keys));
        return keys;
    }

    private void Key(List<ClipKey> into, string? path, ClipProperty property, float time, Vector4 value)
    {
        if (!(time >= 0f) || !float.IsFinite(time) || !Finite(value))
        {
            Note($"{property} of '{path}': a key at {time} s with value {value} left out");
            return;
        }
        into.Add(new ClipKey(time, value));
    }

    private static bool Finite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);

    private void Note(string problem) => problems.Add($"clip '{name}': {problem}");
}
