using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>
/// The joints of a built model that its clips move, with their rest places read from the model itself. Every clip
/// written through <see cref="Clip"/> keys every joint, the ones it leaves alone at rest: a state only writes what
/// its clip keys, so without this a leg would stay where the last state left it mid-stride.
/// </summary>
public sealed class Rig
{
    private readonly SceneObject root;

    public Rig(SceneObject root) => this.root = root;

    internal List<string> Turned { get; } = new();

    internal List<(string Path, Vector3 Place)> Moved { get; } = new();

    /// <summary>Joints whose rotation clips key, as paths from the model's root. They rest unturned, so keys are plain angles.</summary>
    public Rig Turns(params string[] paths)
    {
        foreach (var path in paths)
        {
            var joint = Joint(path);
            if (joint.Transform.LocalRotation != Quaternion.Identity)
                throw new InvalidOperationException($"joint '{path}' of '{root.Name}' must rest unturned; turn its parts instead");
            Turned.Add(path);
        }
        return this;
    }

    /// <summary>Joints whose position clips key, as offsets from where the model puts them.</summary>
    public Rig Moves(params string[] paths)
    {
        foreach (var path in paths) Moved.Add((path, Joint(path).Transform.LocalPosition));
        return this;
    }

    public RigClip Clip(string name, float seconds) => new(this, name, seconds);

    internal Vector3 RestOf(string path)
    {
        foreach (var (p, rest) in Moved)
        {
            if (p == path) return rest;
        }
        throw new InvalidOperationException($"'{path}' of '{root.Name}' is not a moving joint of its rig");
    }

    internal void CheckTurned(string path)
    {
        if (!Turned.Contains(path)) throw new InvalidOperationException($"'{path}' of '{root.Name}' is not a turning joint of its rig");
    }

    // Clips find their targets by these paths at play time; a misspelt one should fail where the model is made.
    private SceneObject Joint(string path) =>
        root.FindChild(path) ?? throw new InvalidOperationException($"model '{root.Name}' has no joint '{path}'");
}
