using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.opponents;

/// <summary>
/// The volume round a soldier, as wide as its chase range, that alerts it when the player comes into it. It is a
/// body of its own, so what enters it is told to the alarm and never taken for a patrol point reached.
/// </summary>
public class SoldierAlarm : Component
{
    public Enemy? Soldier;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Present(Soldier) || !IsPlayer(other)) return;
        Soldier!.AlertEnemy();
    }

    private static bool IsPlayer(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player)) return true;
        var body = other.AttachedBody;
        return body != null && body.Object.CompareTag(Tags.Player);
    }
}
