namespace Triform.Game.autoplay;

/// <summary>The mission body the player steers, as its controls on screen tell it; none while a change plays.</summary>
public enum MissionForm
{
    None,
    Robot,
    Car,
    Drone,
}
