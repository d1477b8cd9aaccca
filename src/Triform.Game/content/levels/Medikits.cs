namespace Triform.Game.content.levels;

/// <summary>A level's medikits: how they are placed and how many there are.</summary>
public readonly record struct Medikits(MedikitMode Mode, int Count)
{
    /// <summary>
    /// How many points the level offers: one per medikit when fixed; in random mode a few more than medikits, so
    /// where they turn up changes from play to play.
    /// </summary>
    public int Points => Mode == MedikitMode.Fixed ? Count : Count + 2;
}
