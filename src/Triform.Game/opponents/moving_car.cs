using System.Numerics;
using Triform.Game.game_state;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Navigation;

namespace Triform.Game.opponents;

/// <summary>
/// A townsperson walking a path of points, round and round, on its navigation agent. It walks, and runs while the
/// player is near. A shot kills it: it leaves a reward and blood, lies a while, goes off, and comes back later where
/// it fell to walk on.
/// </summary>
public partial class moving_car : Component, ISceneLookups
{
    public List<SceneObject?> drons_moves_point = new();
    public float speed;
    public int count = 1;
    public SceneObject? temp;

    /// <summary>Set while dead.</summary>
    public bool stop_moving;

    public NavAgent? naveagent;
    public float distance;

    /// <summary>Metres from the player within which the walker runs instead of walking.</summary>
    public float range = 0.5f;

    public SceneObject? player;
    public float playerdistance = 400f;
    public AnimationController? animator;
    public SceneObject? blood;
    public List<AudioClip> death_sound = new();
    public List<SceneObject> reward_things = new();
    public AudioSource? adsource;

    /// <summary>
    /// Metres a second per unit of the drawn pace (0.1 to 0.2), walking and running: the agent carries the walker,
    /// and at the bare pace it would hardly move.
    /// </summary>
    public float walk_pace = 8f;

    public float run_pace = 20f;

    /// <summary>The distance that counts as a player nowhere near.</summary>
    public const float NoPlayer = 400f;

    /// <summary>How near a point counts as reached.</summary>
    public const float Reach = 1f;

    protected override void OnStarted()
    {
        var first = Point(0);
        if (first != null) Transform.Position = first.Transform.Position;
        adsource = GetComponent<AudioSource>() ?? adsource;
        animator = GetComponent<AnimationController>() ?? animator;
        naveagent = GetComponent<NavAgent>() ?? naveagent;
        if (naveagent != null && first != null) naveagent.Destination = first.Transform.Position;
        temp = Point(1);
        speed = Random.Range(0.1f, 0.2f);
    }

    protected override void OnPhysicsStep()
    {
        if (stop_moving) return;
        if (GameController.is_start_game) playerdistance = Present(player) ? Vector3.Distance(Transform.Position, player!.Transform.Position) : NoPlayer;
        speed = Random.Range(0.1f, 0.2f);
        bool runs = playerdistance <= range;
        if (animator != null)
        {
            animator.SetBool(MoverNames.walking, !runs);
            animator.SetBool(MoverNames.Running, runs);
        }
        if (naveagent != null) naveagent.Speed = speed * (runs ? run_pace : walk_pace);
        if (Present(temp))
        {
            distance = Vector3.Distance(Transform.Position, temp!.Transform.Position);
            if (distance <= Reach)
            {
                count++;
                if (count >= drons_moves_point.Count) count = 0;
                var next = Point(count);
                if (next != null) temp = next;
            }
        }
        var goal = Point(count);
        if (naveagent != null && goal != null) naveagent.Destination = goal.Transform.Position;
    }

    /// <summary>Handed in by the level and by form switching: the player's current form.</summary>
    public void active_player(SceneObject obj) => player = obj;

    public void DeclareLookups(SceneLookups lookups) =>
        lookups.Indexes(nameof(drons_moves_point), drons_moves_point, 0, 1).Indexes(nameof(reward_things), reward_things, 0, 0);

    private SceneObject? Point(int index) =>
        index >= 0 && index < drons_moves_point.Count && Present(drons_moves_point[index]) ? drons_moves_point[index] : null;
}
