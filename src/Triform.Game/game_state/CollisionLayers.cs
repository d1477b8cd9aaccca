using Triform.Platform.Physics;

namespace Triform.Game.game_state;

/// <summary>
/// The physics layers combat keeps apart. Everything not named here stays on layer 0 and touches everything,
/// so only the pairs below are cut: a shock wave must break props and nothing else (the ground, the player and
/// the opponents would otherwise fly apart with them), and an opponent's shot leaves its own muzzle inside its
/// shooter's collider.
/// </summary>
public static class CollisionLayers
{
    public const int Default = 0;

    /// <summary>The player's forms.</summary>
    public const int Player = 8;

    /// <summary>Every combat opponent.</summary>
    public const int Opponents = 9;

    /// <summary>The opponents' shots.</summary>
    public const int OpponentShots = 10;

    /// <summary>Props a shock wave may shatter: parked cars, crates, barrels.</summary>
    public const int Breakable = 11;

    /// <summary>The growing trigger of a nuclear blast.</summary>
    public const int ShockWave = 12;

    /// <summary>The player's projectiles and missiles.</summary>
    public const int PlayerShots = 13;

    /// <summary>
    /// Sets the pairs on the world. The world keeps them across scene loads, and setting them again changes
    /// nothing, so every builder of something that relies on them may call this.
    /// </summary>
    public static void Apply(PhysicsWorld physics)
    {
        for (int layer = 0; layer < 32; layer++) physics.SetLayersCollide(ShockWave, layer, layer == Breakable);
        physics.SetLayersCollide(OpponentShots, Opponents, false);
        physics.SetLayersCollide(OpponentShots, OpponentShots, false);
        physics.SetLayersCollide(Player, PlayerShots, false);
    }
}
