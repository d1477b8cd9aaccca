using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;

namespace Triform.Game.opponents;

/// <summary>
/// A foot soldier. It walks its patrol round its waypoints and stands a while at each; alerted, it runs after the
/// player, stands and fires within range, and goes back to its patrol when the player gets away. A calm soldier
/// runs off to its run point when the player comes close. Its shots come from its firing clip, its alarm and its
/// wounds from outside; its own frame only moves it and sets its animation flags.
/// </summary>
public partial class Enemy : Component, ISceneLookups
{
    public Transform? OwnFirePoint;
    public SceneObject? Bullet;
    public SceneObject? MuzzleFlash;
    public AnimationController? EnemyAnim;
    public List<Transform> WalkingPoint = new();
    public Transform? RunPoint;
    public NavAgent? naveagent;
    public int currentwalkpoint;

    /// <summary>The player, shared by every soldier: the object tagged "Player" when a soldier was last created.</summary>
    public static Transform? Player;

    public bool FollowPlayer;
    public AudioClip? EnemyDie;
    public AudioClip? Shoot;
    public AudioClip? CivilShot;
    public float Health;
    public SceneObject? DetectAlert;
    public SceneObject? Blood;
    public SceneObject? Coin;
    public SceneObject? Manager;
    public SceneObject? Hip1;
    public SceneObject? Body;
    public SceneObject? NewSoldier;
    public bool test;
    public bool civil;
    public float Range = 20f;
    public float MaxRange = 26f;

    /// <summary>A calm soldier runs off when the player comes nearer than this.</summary>
    public const float FleeDistance = 15f;

    public const float FleeSpeed = 6f;
    public const float ChaseSpeed = 4f;

    /// <summary>The agent's speed on patrol: what a soldier walks at once it has calmed down after running off.</summary>
    public const float PatrolSpeed = 3f;

    [NotCloned] private AudioSource? voice;
    [NotCloned] private bool seenFail;
    [NotCloned] private bool hurt;

    protected override void OnCreated()
    {
        naveagent = GetComponent<NavAgent>();
        var first = PatrolPoint(currentwalkpoint);
        if (naveagent != null && first != null) naveagent.Destination = first.Position;
        Player = FindWithTag(Tags.Player)?.Transform;
        Health = 100f;
        voice = GetComponent<AudioSource>();
        seenFail = GameController.is_game_fail;
    }

    protected override void OnStarted() => EnemyAnim = GetComponent<AnimationController>();

    protected override void OnFrame()
    {
        // Fallen: it lies where it fell until it is taken away, and nothing sets it walking again.
        if (Health <= 0f) return;
        WatchForPlayerDeath();
        // Made while every form was hidden, or left with a form that has gone: it looks again each frame and
        // keeps to its patrol meanwhile.
        if (!Present(Player) || !Player!.Object.ActiveInScene)
        {
            Player = FindWithTag(Tags.Player)?.Transform;
            if (Player == null) return;
        }
        float d = Vector3.Distance(Transform.Position, Player.Position);

        if (d < FleeDistance && civil && !test) RunOff();
        if (d < Range && test)
        {
            test = false;
            FollowPlayer = true;
        }
        if (!FollowPlayer) return;

        if (d < Range)
        {
            if (!InState(MoverNames.Fire))
            {
                if (naveagent != null) naveagent.Speed = 0f;
                SetFlag(MoverNames.Run, false);
                SetFlag(MoverNames.Fire, true);
            }
            Face(Player.Position);
            return;
        }
        if (d > Range && d < MaxRange)
        {
            if (!InState(MoverNames.Run))
            {
                SetFlag(MoverNames.Run, true);
                SetFlag(MoverNames.Fire, false);
                if (naveagent != null)
                {
                    naveagent.Speed = ChaseSpeed;
                    naveagent.Enabled = true;
                }
            }
            if (naveagent != null) naveagent.Destination = Player.Position;
            return;
        }
        GiveUp();
    }

    public void DeclareLookups(SceneLookups lookups)
    {
        lookups.Tag(Tags.Player).Tag(Tags.WalkPoint).Indexes(nameof(WalkingPoint), WalkingPoint, 0, 1);
    }

    /// <summary>
    /// Runs off to the run point. A pause at a patrol point it was standing out would, at its end, send it back on
    /// patrol halfway there, so the run ends it.
    /// </summary>
    private void RunOff()
    {
        StopSequence(nameof(StopAndMOveToNextPoint));
        civil = false;
        if (voice != null && CivilShot != null) voice.PlayOneShot(CivilShot);
        if (naveagent != null)
        {
            naveagent.Enabled = true;
            if (Present(RunPoint)) naveagent.Destination = RunPoint!.Position;
            naveagent.Speed = FleeSpeed;
        }
        SetFlag(MoverNames.Run, true);
    }

    /// <summary>
    /// Back to the patrol, armed to engage again. It walks at the patrol's pace: it may give up from standing to
    /// fire, where its agent was stopped, and would otherwise walk on the spot for good.
    /// </summary>
    private void GiveUp()
    {
        test = true;
        FollowPlayer = false;
        SetFlag(MoverNames.Fire, false);
        SetFlag(MoverNames.Run, false);
        SetFlag(MoverNames.Idle, false);
        SetFlag(MoverNames.Walk, true);
        var point = PatrolPoint(currentwalkpoint);
        if (naveagent == null) return;
        naveagent.Speed = PatrolSpeed;
        if (point != null) naveagent.Destination = point.Position;
    }

    /// <summary>The level has failed: the player's form is destroyed, which the soldier takes as the player's death.</summary>
    private void WatchForPlayerDeath()
    {
        bool failed = GameController.is_game_fail;
        if (failed && !seenFail) PlayerDied();
        seenFail = failed;
    }

    /// <summary>Turns about the vertical only, so it stays upright facing a flyer above it.</summary>
    private void Face(Vector3 target)
    {
        var flat = target - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Mathx.LookRotation(flat);
    }

    private Transform? PatrolPoint(int index) =>
        index >= 0 && index < WalkingPoint.Count && Present(WalkingPoint[index]) ? WalkingPoint[index] : null;

    private bool InState(string state) => EnemyAnim != null && EnemyAnim.IsInState(state);

    private void SetFlag(string flag, bool value) => EnemyAnim?.SetBool(flag, value);
}
