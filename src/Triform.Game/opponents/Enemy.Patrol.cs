using System.Collections;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Time;

namespace Triform.Game.opponents;

/// <summary>The patrol: every waypoint volume the soldier walks into makes it stand a while, then go on to the next point.</summary>
public partial class Enemy
{
    /// <summary>Seconds a soldier stands at each patrol point.</summary>
    public const float PauseSeconds = 3f;

    [NotCloned] private WaitSeconds? pause;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Health <= 0f || !other.Object.CompareTag(Tags.WalkPoint)) return;
        if (!test && !civil)
        {
            civil = true;
            if (naveagent != null) naveagent.Speed = PatrolSpeed;
            SetFlag(MoverNames.Run, false);
        }
        // The pause ends at once while it follows the player; not starting it spares a chase past waypoints a
        // new sequence at each.
        if (!FollowPlayer) StartSequence(StopAndMOveToNextPoint());
    }

    private IEnumerator StopAndMOveToNextPoint()
    {
        if (FollowPlayer) yield break;
        currentwalkpoint++;
        SetFlag(MoverNames.Idle, true);
        if (currentwalkpoint >= WalkingPoint.Count) currentwalkpoint = 0;
        if (naveagent != null) naveagent.Enabled = false;
        pause ??= new WaitSeconds(PauseSeconds);
        yield return pause;
        SetFlag(MoverNames.Idle, false);
        if (naveagent == null) yield break;
        naveagent.Enabled = true;
        var point = PatrolPoint(currentwalkpoint);
        if (point != null) naveagent.Destination = point.Position;
    }
}
