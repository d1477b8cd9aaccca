namespace Triform.Game.combat;

/// <summary>Scene objects the weapons find by name.</summary>
public static class CombatNames
{
    /// <summary>The audio source every weapon in a scene plays its shots on.</summary>
    public const string Shoot_Audio_Source = "Shoot_Audio_Source";
}
