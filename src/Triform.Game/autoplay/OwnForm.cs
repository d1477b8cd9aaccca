namespace Triform.Game.autoplay;

/// <summary>Which body the player steers, as the controls on screen tell it; none while it changes.</summary>
public enum OwnForm
{
    None,
    Robot,
    Bike,
    Flyer,
}
