namespace Triform.Game.game_state;

/// <summary>What a component declared it relies on: see <see cref="SceneLookups"/>.</summary>
public enum LookupKind
{
    Tag,
    ObjectName,
    IndexedList,
}
