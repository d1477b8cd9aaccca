namespace Triform.Game.content.levels;

/// <summary>What moves through a level besides the fighting: cars and trucks on tracks, walkers on paths.</summary>
public readonly record struct Traffic(int Cars, int Trucks, int Walkers)
{
    public static readonly Traffic None = default;
}
