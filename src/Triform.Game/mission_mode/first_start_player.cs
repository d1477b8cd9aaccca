namespace Triform.Game.mission_mode;

/// <summary>
/// The form a mission level starts in. Numbered unlike the main mode's enum of the same name: mission scenes
/// store these numbers, so the order stays as it is.
/// </summary>
public enum first_start_player
{
    Drown = 0,
    shooter = 1,
    car_rebort = 2,
}
