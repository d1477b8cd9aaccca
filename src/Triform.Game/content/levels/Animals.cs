namespace Triform.Game.content.levels;

/// <summary>The animals that wander a level.</summary>
public readonly record struct Animals(AnimalKind Kind, int Count)
{
    public static readonly Animals None = default;
}
