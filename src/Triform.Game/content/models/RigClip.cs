using System.Numerics;
using Triform.Platform.Animation;

namespace Triform.Game.content.models;

/// <summary>
/// One clip of a <see cref="Rig"/>: keys for the joints it moves, the rest keyed at rest by <see cref="Build"/>.
/// Times are seconds into the clip; waves and spins fill a whole clip, so a looping state meets itself at the seam.
/// </summary>
public sealed class RigClip
{
    private readonly Rig rig;
    private readonly ClipBuilder clip;
    private readonly string name;
    private readonly float length;
    private readonly HashSet<string> turned = new();
    private readonly HashSet<string> moved = new();

    internal RigClip(Rig rig, string name, float seconds)
    {
        this.rig = rig;
        length = seconds;
        this.name = name;
        clip = AnimationClip.Define(name).Length(seconds);
    }

    /// <summary>Keyed angles of a joint, degrees.</summary>
    public RigClip Turn(string path, params (float Time, Vector3 Degrees)[] keys)
    {
        rig.CheckTurned(path);
        // One track a joint: a second call would mix its keys into the first one's.
        if (!turned.Add(path)) throw new InvalidOperationException($"clip '{name}' turns '{path}' twice");
        clip.Rotation(path, keys);
        return this;
    }

    /// <summary>Keyed offsets of a joint from its rest place, metres.</summary>
    public RigClip Move(string path, params (float Time, Vector3 Offset)[] keys)
    {
        var rest = rig.RestOf(path);
        if (!moved.Add(path)) throw new InvalidOperationException($"clip '{name}' moves '{path}' twice");
        var absolute = new (float, Vector3)[keys.Length];
        for (int i = 0; i < keys.Length; i++) absolute[i] = (keys[i].Time, rest + keys[i].Offset);
        clip.Position(path, absolute);
        return this;
    }

    /// <summary>A swing of <paramref name="amplitude"/> degrees back and forth, <paramref name="cycles"/> times over the clip; <paramref name="phase"/> in cycles.</summary>
    public RigClip TurnWave(string path, Vector3 amplitude, int cycles = 1, float phase = 0f, Vector3 centre = default) =>
        Turn(path, Wave(amplitude, cycles, phase, centre));

    /// <summary>A bob of <paramref name="amplitude"/> metres about the rest place, <paramref name="cycles"/> times over the clip.</summary>
    public RigClip MoveWave(string path, Vector3 amplitude, int cycles = 1, float phase = 0f, Vector3 centre = default) =>
        Move(path, Wave(amplitude, cycles, phase, centre));

    /// <summary>Whole turns about one axis (a unit vector of X, Y or Z), negative for the other way round.</summary>
    public RigClip Spin(string path, Vector3 axis, int turns)
    {
        // Keys a third of a turn apart, so that the short way between neighbours is the way round.
        int n = Math.Abs(turns) * 3;
        var keys = new (float, Vector3)[n + 1];
        for (int i = 0; i <= n; i++) keys[i] = (length * i / n, axis * (120f * i * Math.Sign(turns)));
        return Turn(path, keys);
    }

    /// <summary>Sends <paramref name="method"/> to the model's object each time play passes this second.</summary>
    public RigClip Event(float seconds, string method)
    {
        clip.Event(seconds, method);
        return this;
    }

    public AnimationClip Build()
    {
        foreach (var path in rig.Turned)
        {
            if (!turned.Contains(path)) clip.Rotation(path, (0f, Vector3.Zero));
        }
        foreach (var (path, rest) in rig.Moved)
        {
            if (!moved.Contains(path)) clip.Position(path, (0f, rest));
        }
        var built = clip.Build();
        if (built.Problems.Count > 0) throw new InvalidOperationException(string.Join("; ", built.Problems));
        return built;
    }

    // Eight keys a cycle follow a sine closely enough for limbs; linear in between.
    private (float, Vector3)[] Wave(Vector3 amplitude, int cycles, float phase, Vector3 centre)
    {
        int n = Math.Max(1, cycles) * 8;
        var keys = new (float, Vector3)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = (float)i / n;
            keys[i] = (length * t, centre + amplitude * MathF.Sin((t * cycles + phase) * MathF.PI * 2f));
        }
        return keys;
    }
}
