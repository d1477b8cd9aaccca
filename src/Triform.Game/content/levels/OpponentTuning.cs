using Triform.Game.game_state;

namespace Triform.Game.content.levels;

/// <summary>
/// How tough one opponent of a kind is on a level: health, how far it sees the player, how close it comes, how
/// fast it fires and how fast its shots fly. Everything climbs with the level number, so level 15 is not level 1
/// with more of the same.
/// </summary>
public readonly record struct OpponentTuning(float Health, float DetectionRange, float StandOff, float WaitShooting, float ShotSpeed)
{
    /// <summary>A ground opponent counts its waypoint as reached within this many metres.</summary>
    public const float ReachThreshold = 2f;

    public static OpponentTuning For(int level, AssigningEnemy kind)
    {
        float step = level - 1;
        var (health, range, standOff) = kind switch
        {
            AssigningEnemy.mouse => (50f + 6f * step, 22f, 8f),
            AssigningEnemy.rebort => (100f + 10f * step, 28f, 12f),
            AssigningEnemy.monkey => (80f + 8f * step, 25f, 10f),
            AssigningEnemy.wesper => (40f + 5f * step, 32f, 12f),
            _ => (70f + 7f * step, 36f, 12f),
        };
        // The wait is half of each volley's cycle (flash on, then off): 2.4 s a volley on level 1, 1.0 s on 15.
        float wait = MathF.Max(0.5f, 1.2f - 0.05f * step);
        return new OpponentTuning(health, range + 1.5f * step, standOff, wait, 24f + step);
    }
}
