using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.combat;

/// <summary>
/// The collision layers that keep the player's shots off the player. A player's projectile finds what it hits
/// with a ray through its layer mask, which leaves out the player's body; the layer matrix keeps the two apart
/// for anything on them that has a collider of its own.
/// </summary>
public static class ShotLayers
{
    /// <summary>Every collider of the player's current form, its weapon's trigger volume included.</summary>
    public const int PlayerBody = CollisionLayers.Player;

    /// <summary>The player's projectiles and missiles.</summary>
    public const int PlayerShot = CollisionLayers.PlayerShots;

    /// <summary>What a player's shot can hit: everything but the player and the other shots.</summary>
    public static LayerMask PlayerShotMask => LayerMask.Everything.Without(PlayerBody).Without(PlayerShot);

    /// <summary>Puts a form's whole tree on the player's layer.</summary>
    public static void MarkPlayerBody(SceneObject root) => SetLayer(root, PlayerBody);

    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) SetLayer(children[i], layer);
    }

    /// <summary>The world keeps this setting across scene loads; setting it again changes nothing.</summary>
    public static void Configure(PhysicsWorld world) => CollisionLayers.Apply(world);
}
