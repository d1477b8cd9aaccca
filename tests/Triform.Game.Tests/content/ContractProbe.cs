using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.Tests.content;

/// <summary>A component of the contract's fixtures: its buttons' targets, and what it declares it looks up.</summary>
public sealed class ContractProbe : Component, ISceneLookups
{
    public string? LooksForTag;
    public string? LooksForName;

    /// <summary>Read at 1..<see cref="Levels"/>, as a per-level list of templates would be.</summary>
    public List<SceneObject?> PerLevel = new();
    public int Levels;

    public int Fired;

    public void Fire() => Fired++;

    public void Choose(int level) => Fired = level;

    public void SetVolume(float volume) => Fired = (int)(volume * 100f);

    public void Rename(string name) => Object.Name = name;

    public void DeclareLookups(SceneLookups lookups)
    {
        if (LooksForTag != null) lookups.Tag(LooksForTag);
        if (LooksForName != null) lookups.ObjectNamed(LooksForName);
        if (Levels > 0) lookups.Indexes(nameof(PerLevel), PerLevel, 1, Levels);
    }
}
