using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Navigation;
using Triform.Platform.Time;
using Triform.Platform.UI;

namespace Triform.Game.opponents;

/// <summary>
/// The combat opponent: engages the player's current body by distance, faces it and fires volleys, roams its
/// route otherwise, and counts its own kill by kind when its health runs out.
/// </summary>
public partial class AI_Contoller : Component, ISceneLookups
{
    public float wait_shooting_time = 1f;
    public PlayerCheck CheckPlayer;
    public float destinationReachedTreshold;
    public float PlayerDetectionTreshold;
    public SceneObject? WayPoints;
    public NavAgent? AI;
    public int Index;
    public float distance;
    public bool isPlayerDetect;
    public bool isFiring;
    public SceneObject? Player;
    public Transform? Pose1;
    public Transform? Pose2;
    public SceneObject? Projectile;
    public AudioSource? AS;
    public AudioClip? GunShot_S;
    public AudioClip? Explosion_Sound;
    public SceneObject? Explosion;
    public UiImage? EnergyBar;
    public float speed;
    public float Health = 100f;
    public AssigningEnemy AssignEnemy;
    public List<Transform> drons_moves_point = new();
    public bool isDiead;
    public bool flying_object;
    public int count;
    public SceneObject? temp;
    public float speed_dron;
    public bool stop_moving;
    public static SceneObject? bullet_pos;

    /// <summary>
    /// Starts out of every range: an opponent that never had a target, or lost it, roams its route instead of
    /// standing and firing at nothing.
    /// </summary>
    public float distanceToTarget = float.PositiveInfinity;

    public float mini_distance = 12f;

    // How fast a walker without a navigation agent turns toward its way, in degrees a second.
    private const float DefaultTurnRate = 240f;

    [NotCloned] private AnimationController? animator;
    [NotCloned] private bool animatorLooked;
    [NotCloned] private NavGround? ground;
    [NotCloned] private RouteSteering? steering;

    private bool IsGroundKind => AssignEnemy is AssigningEnemy.mouse or AssigningEnemy.rebort or AssigningEnemy.monkey;

    protected override void OnStarted()
    {
        if (!Present(AS)) AS = FindByName(CombatNames.Shoot_Audio_Source)?.GetComponent<AudioSource>();
        var agent = GetComponent<NavAgent>();
        if (agent != null) AI = agent;
        ground = NavGround.For(Engine);
        if (flying_object && Present(WayPoints)) StartRoute(WayPoints!);
        Set_AnimTrigger();
    }

    protected override void OnFrame()
    {
        if (isDiead) return;
        if (Health > 0f)
        {
            if (GameController.is_start_game) Detect_Player();
            if (isPlayerDetect)
            {
                if (flying_object) stop_moving = true;
                FaceTarget();
            }
            else
            {
                if (flying_object) stop_moving = false;
                Check_Destination_Reached();
                if (!flying_object) TurnTowardWaypoint();
            }
            if (EnergyBar != null) EnergyBar.FillAmount = Health / 100f;
        }
        else
        {
            Die();
        }
    }

    /// <summary>Targets the body given, which must carry the player's weapon; anything else leaves it no target.</summary>
    public void check_index(SceneObject? obj)
    {
        var gun = Present(obj) ? obj!.GetComponent<GunFire>() : null;
        if (gun != null) Player = gun.Object;
        else ForgetTarget();
    }

    /// <summary>
    /// Targets the first player weapon in the scene, unless this opponent only takes targets handed to it. Guard
    /// drones carry the same weapon; only one on an object tagged "Player" is the player's.
    /// </summary>
    public void Check_Player()
    {
        if (CheckPlayer == PlayerCheck.shooter) return;
        var guns = FindAll<GunFire>();
        for (int i = 0; i < guns.Length; i++)
        {
            if (!guns[i].Object.CompareTag(Tags.Player)) continue;
            Player = guns[i].Object;
            return;
        }
        ForgetTarget();
    }

    public void Set_AnimTrigger()
    {
        var a = GroundAnimator();
        if (a == null) return;
        // Triggers stay set until a transition takes them: a stale "Idle" would stop the walk again at once.
        a.ResetTrigger(OpponentNames.Idle);
        a.SetTrigger(OpponentNames.Walking);
        a.Speed = 1f;
    }

    public void stop_enemy() => stop_Trigger();

    public void DeclareLookups(SceneLookups lookups)
    {
        if (!Present(AS)) lookups.ObjectNamed(CombatNames.Shoot_Audio_Source);
    }

    private void stop_Trigger()
    {
        var a = GroundAnimator();
        if (a == null) return;
        a.ResetTrigger(OpponentNames.Walking);
        a.SetTrigger(OpponentNames.Idle);
    }

    private void Detect_Player()
    {
        if (Present(Player)) distanceToTarget = Vector3.Distance(Transform.Position, Player!.Transform.Position);
        float d = distance = distanceToTarget;
        if (d < PlayerDetectionTreshold)
        {
            if (d <= mini_distance) stop_Trigger();
            else Set_AnimTrigger();
            isPlayerDetect = true;
            isFiring = true;
            // Turned first, so the volley that opens the fight flies at the target rather than along the route.
            FaceTarget();
            StartFiring();
        }
        else if (d > PlayerDetectionTreshold)
        {
            isPlayerDetect = false;
            isFiring = false;
        }
    }

    private void FaceTarget()
    {
        if (Present(Player)) Transform.LookAt(Player!.Transform.Position);
    }

    private void Check_Destination_Reached()
    {
        var point = CurrentWaypoint();
        if (point == null) return;
        float d = Vector3.Distance(Transform.Position, point.Position);
        if (!isPlayerDetect && d < destinationReachedTreshold)
        {
            Index = Random.Range(0, WayPoints!.Children.Count);
            Set_AnimTrigger();
        }
    }

    /// <summary>
    /// A roaming walker turns, over the ground's plan, toward the way to its waypoint; its walking animation then
    /// carries it along its facing and its navigation agent keeps it on the ground.
    /// </summary>
    private void TurnTowardWaypoint()
    {
        var point = CurrentWaypoint();
        if (point == null) return;
        Vector3 from = Transform.Position;
        Vector3 aim = ground != null ? (steering ??= new RouteSteering()).Aim(ground, from, point.Position, Time.Now) : point.Position;
        Vector3 flat = new(aim.X - from.X, 0f, aim.Z - from.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        float rate = Present(AI) ? AI!.AngularSpeed : DefaultTurnRate;
        Transform.Rotation = Mathx.RotateTowards(Transform.Rotation, Mathx.LookRotation(flat), rate * Time.Delta);
    }

    private Transform? CurrentWaypoint()
    {
        if (!Present(WayPoints)) return null;
        var children = WayPoints!.Children;
        return Index >= 0 && Index < children.Count ? children[Index].Transform : null;
    }

    private void ForgetTarget()
    {
        Player = null;
        distanceToTarget = float.PositiveInfinity;
    }

    private AnimationController? GroundAnimator()
    {
        if (!IsGroundKind) return null;
        if (!animatorLooked)
        {
            animator = GetComponent<AnimationController>();
            animatorLooked = true;
        }
        return animator;
    }
}
