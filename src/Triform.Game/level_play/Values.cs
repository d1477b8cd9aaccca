namespace Triform.Game.level_play;

/// <summary>Which stored count a <see cref="show_value"/> shows.</summary>
public enum Values
{
    Coins = 0,
    Airstrike = 1,
}
