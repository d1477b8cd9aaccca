namespace Triform.Game.content.models;

/// <summary>The three frames a bike is built on; each has its own outline.</summary>
public enum BikeStyle
{
    /// <summary>Low and short, a full fairing and a raised tail.</summary>
    Racer,

    /// <summary>Long and low, a raked fork, tall bars and a backrest.</summary>
    Chopper,

    /// <summary>Tall and thin, big wheels, a high beak fender and a long flat seat.</summary>
    Trail,
}
