using Triform.Platform.Core;

namespace Triform.Game.game_state;

/// <summary>
/// One thing a component relies on. For an indexed list, <see cref="First"/>..<see cref="Last"/> are the indexes
/// its users read, <see cref="Count"/> how many entries it has and <see cref="EmptyEntry"/> the first index in that
/// range whose entry is missing (-1 when none is).
/// </summary>
public readonly record struct SceneLookup(LookupKind Kind, string Name, Component By, int Count = 0, int First = 0, int Last = 0, int EmptyEntry = -1)
{
    /// <summary>Whether an indexed list has every entry its users read; tags and names are checked against the scene.</summary>
    public bool ListCovered => Kind != LookupKind.IndexedList || (Count > Last && EmptyEntry < 0);

    public override string ToString() => Kind switch
    {
        LookupKind.Tag => $"{By.GetType().Name} on '{By.Name}' finds the tag \"{Name}\"",
        LookupKind.ObjectName => $"{By.GetType().Name} on '{By.Name}' finds the object named \"{Name}\"",
        _ => $"{By.GetType().Name} on '{By.Name}' reads {Name}[{First}..{Last}]",
    };
}
