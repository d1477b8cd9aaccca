using Triform.Game.game_state;
using Triform.Game.opponents;

namespace Triform.Game.content.opponents;

/// <summary>How one kind of opponent fights: its reach, where it stops to stand, its shots and its route.</summary>
/// <param name="Flies">Flies its route in the air instead of walking.</param>
/// <param name="Detection">Metres within which it engages the player.</param>
/// <param name="StandOff">Metres at which it stops walking in and stands.</param>
/// <param name="ShotSpeed">Metres a second its shots leave at.</param>
/// <param name="WaypointReach">Metres within which a waypoint counts as reached.</param>
public readonly record struct OpponentKind(bool Flies, float Detection, float StandOff, float ShotSpeed, float WaypointReach,
    PlayerCheck Finds)
{
    /// <summary>
    /// A level may make its opponents tougher afterwards; these are where every kind starts. Flyers look for the
    /// player's body themselves when their wave is let loose; walkers are handed it.
    /// </summary>
    public static OpponentKind Of(AssigningEnemy kind) => kind switch
    {
        AssigningEnemy.dron => new(true, 50f, 12f, 40f, 2f, PlayerCheck.Drone),
        AssigningEnemy.wesper => new(true, 40f, 10f, 36f, 2f, PlayerCheck.Drone),
        AssigningEnemy.mouse => new(false, 34f, 10f, 30f, 2f, PlayerCheck.Car_Robot),
        AssigningEnemy.rebort => new(false, 45f, 14f, 34f, 2.5f, PlayerCheck.Car_Robot),
        _ => new(false, 40f, 12f, 32f, 2f, PlayerCheck.Car_Robot),
    };
}
