namespace Triform.Game.combat;

/// <summary>The axes a projectile sways along on its way; the numbers are template data.</summary>
public enum RandomMoveCoordinates
{
    None = 0,
    XY = 1,
    XZ = 2,
    YZ = 3,
    XYZ = 4,
}
