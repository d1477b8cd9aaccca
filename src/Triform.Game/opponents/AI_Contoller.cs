using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Navigation;
using Triform.Platform.UI;

namespace Triform.Game.opponents;

/// <summary>
/// The combat opponent: engages the player's current body by distance, faces it and fires volleys, roams its
/// route otherwise, and counts its own kill by kind when its health runs out.
/// </summary>
public class AI_Contoller : Component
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
    public float distanceToTarget;
    public float mini_distance = 12f;

    public void check_index(SceneObject? obj)
    {
    }

    public void Check_Player()
    {
    }

    public void Set_AnimTrigger()
    {
    }

    public void stop_enemy()
    {
    }
}
