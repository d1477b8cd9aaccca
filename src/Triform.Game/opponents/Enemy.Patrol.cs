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

    [NotCloned] private PatrolPause? patrolPause;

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

    // Every patrol point starts it, all level long: one routine object run again rather than a new iterator each
    // time. A point reached while it still stands at the last one starts the pause over from this point.
    private IEnumerator StopAndMOveToNextPoint() => patrolPause ??= new PatrolPause(this);

    private sealed class PatrolPause(Enemy soldier) : Routine(nameof(StopAndMOveToNextPoint))
    {
        private readonly WaitSeconds pause = new(PauseSeconds);

        protected override object? Run(int step) => step == 0 ? soldier.StandAtPoint(pause) : soldier.WalkOn();
    }

    private object StandAtPoint(WaitSeconds pause)
    {
        if (FollowPlayer) return Routine.End;
        currentwalkpoint++;
        SetFlag(MoverNames.Idle, true);
        if (currentwalkpoint >= WalkingPoint.Count) currentwalkpoint = 0;
        if (naveagent != null) naveagent.Enabled = false;
        return pause;
    }

    private object WalkOn()
    {
        SetFlag(MoverNames.Idle, false);
        if (naveagent == null) return Routine.End;
        naveagent.Enabled = true;
        var point = PatrolPoint(currentwalkpoint);
        if (point != null) naveagent.Destination = point.Position;
        return Routine.End;
    }
}
