namespace Triform.Game.content.levels;

/// <summary>How many ground opponents of each kind a level holds; together they are the ground target.</summary>
public readonly record struct GroundOpponents(int Mice, int Robots, int Monkeys)
{
    public int Total => Mice + Robots + Monkeys;
}
