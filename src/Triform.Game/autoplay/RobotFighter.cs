using System.Numerics;
using Triform.Platform.Input;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// The robot on foot in a fight: with the trigger held it walks toward the nearest opponent and stands off at its
/// fight range once nothing it knows of stands between (nearer while no kill comes), fires a missile when one is
/// ready and the opponent near, steps back from one too near, and when hurt breaks off for a medikit it has seen,
/// or, knowing none, backs off firing.
/// </summary>
public sealed class RobotFighter
{
    /// <summary>Where the robot stops to shoot: inside its weapon's reach, outside most opponents' sight.</summary>
    public const float FightRange = 30f;

    /// <summary>Nearer than this an opponent stands inside the weapon's back guard, which then aims at nothing: step back.</summary>
    public const float TooClose = 6f;

    public const float MissileRange = 35f;

    /// <summary>Hurt and with no medikit to go to, the robot keeps this far from the nearest opponent.</summary>
    private const float RetreatWithin = 22f;

    /// <summary>Health (0..1) below which a known medikit is worth the walk.</summary>
    public const float HealBelow = 0.55f;

    /// <summary>Farther than this the robot runs.</summary>
    private const float RunBeyond = 16f;

    /// <summary>Every this many seconds without a kill the robot closes in further: something it does not know of may be in the way.</summary>
    private const float CloseInEvery = 8f;

    private const float CloseInStep = 8f;

    /// <summary>So long without a kill and the target is passed over for a while.</summary>
    private const float GiveUpAfter = 40f;

    private const float LeaveAloneFor = 45f;

    private readonly ArenaMemory memory;
    private readonly Navigator navigator = new();
    private readonly TargetPicker targets = new();
    private bool missileHeld;
    private int downBefore = -1;
    private float sinceKill;
    private float sinceGiveUp;

    public RobotFighter(ArenaMemory memory) => this.memory = memory;

    public Navigator Navigator => navigator;

    public TargetPicker Targets => targets;

    public void Fight(ScreenView view, VirtualPad pad, Vector3 me, float health)
    {
        float dt = view.FrameTime;
        bool hasTarget = targets.Pick(view, me, memory);
        float toTarget = hasTarget ? Flat.Distance(me, targets.Position) : float.MaxValue;
        float range = EngageRange(view, hasTarget, dt);
        pad.Hold(InputNames.Fire, hasTarget);
        Missile(view, pad, hasTarget && targets.Exact && toTarget < MissileRange);

        Vector3 way;
        bool run;
        if (health < HealBelow && memory.NearestKit(me, out var kit))
        {
            way = navigator.Toward(memory.Plan, me, kit, 0.2f, dt);
            run = true;
        }
        else if (hasTarget && targets.Exact && (toTarget < TooClose || (health < HealBelow && toTarget < RetreatWithin)))
        {
            // Too near, or hurt with no medikit known: back off, still firing, so fewer reach it at once.
            var away = memory.Inside(me + Flat.Way(targets.Position, me) * 12f, 4f);
            way = navigator.Toward(memory.Plan, me, away, 0.5f, dt);
            run = true;
        }
        else if (hasTarget)
        {
            bool clear = memory.Plan.IsWayClear(me, targets.Position);
            float stopAt = targets.Exact && clear ? range : 1.5f;
            way = navigator.Toward(memory.Plan, me, targets.Position, stopAt, dt);
            run = toTarget > RunBeyond;
        }
        else
        {
            way = Vector3.Zero;
            run = false;
            navigator.Stand(me);
        }
        Walk(view, pad, way);
        pad.Hold(InputNames.Run, run && way != Vector3.Zero);
    }

    /// <summary>
    /// How near to stand to the target: the fight range while kills come, nearer step by step while none
    /// does; after long enough the target is left alone for a while.
    /// </summary>
    private float EngageRange(ScreenView view, bool hasTarget, float dt)
    {
        int down = KillCounters.Down(view);
        if (down != downBefore)
        {
            downBefore = down;
            sinceKill = sinceGiveUp = 0f;
        }
        if (!hasTarget) return FightRange;
        sinceKill += dt;
        sinceGiveUp += dt;
        if (sinceGiveUp > GiveUpAfter)
        {
            targets.LeaveAlone(targets.Position, LeaveAloneFor);
            sinceGiveUp = 0f;
        }
        return MathF.Max(TooClose + 1f, FightRange - CloseInStep * MathF.Floor(sinceKill / CloseInEvery));
    }

    /// <summary>The stick is read in the camera's frame: forward is where the camera looks, on the ground.</summary>
    public static void Walk(ScreenView view, VirtualPad pad, Vector3 way)
    {
        if (way == Vector3.Zero)
        {
            pad.Stick(Vector2.Zero);
            return;
        }
        float yaw = Flat.Yaw(view.CameraForward);
        var local = Flat.Turn(way, -yaw);
        pad.Stick(new Vector2(local.X, local.Z));
    }

    private void Missile(ScreenView view, VirtualPad pad, bool wanted)
    {
        // A press, then a release the frame after, so every press is a fresh one.
        if (missileHeld)
        {
            pad.Hold(InputNames.Fire2, false);
            missileHeld = false;
            return;
        }
        if (!wanted || !view.TryControl(ScreenNames.RobotMissile, out var button) || !button.Usable) return;
        pad.Hold(InputNames.Fire2, true);
        missileHeld = true;
    }
}
