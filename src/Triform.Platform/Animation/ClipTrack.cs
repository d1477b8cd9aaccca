using System.Numerics;

namespace Triform.Platform.Animation;

/// <summary>
/// One property of one object, keyed over a clip. Between keys the value moves linearly (a rotation turns the short
/// way); before the first key it holds the first value, after the last the last. Two keys at one time make a jump.
/// </summary>
public sealed class ClipTrack
{
    internal ClipTrack(string path, ClipProperty property, ClipKey[] keys)
    {
        Path = path;
        PathParts = path.Length == 0 ? Array.Empty<string>() : path.Split('/');
        Property = property;
        Keys = keys;
    }

    /// <summary>Child names from the controller's object down to the target, joined by '/'; empty for the object itself.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>Split once here, so that finding the target walks children without building strings.</summary>
    internal string[] PathParts { get; }

    /// <summary>In time order; never empty.</summary>
    internal ClipKey[] Keys { get; }

    public IReadOnlyList<ClipKey> KeyList => Keys;

    public float EndTime => Keys[^1].Time;

    /// <summary>The value at <paramref name="seconds"/> into the clip.</summary>
    public Vector4 Sample(float seconds)
    {
        var keys = Keys;
        if (keys.Length == 1 || !(seconds > keys[0].Time)) return keys[0].Value;
        int last = keys.Length - 1;
        if (seconds >= keys[last].Time) return keys[last].Value;
        // The last key at or before the time; the next one is then strictly later, so the span is never zero.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= seconds) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[lo + 1];
        float t = (seconds - a.Time) / (b.Time - a.Time);
        if (Property == ClipProperty.Rotation)
        {
            var q = Quaternion.Slerp(ToQuaternion(a.Value), ToQuaternion(b.Value), t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Vector4.Lerp(a.Value, b.Value, t);
    }

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
