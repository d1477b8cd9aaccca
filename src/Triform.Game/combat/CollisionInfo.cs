namespace Triform.Game.combat;

/// <summary>
/// What a player's projectile reports when it hits or arrives: the ray hit in <c>Hit</c>, the empty hit for an
/// arrival with nothing struck. It is the effects package's own record, so the package's handlers, shields and
/// the game's hit handler all read the one type that travels with the report.
/// </summary>
public sealed class CollisionInfo : Triform.Platform.Packages.Effects.CollisionInfo
{
}
