using System.Numerics;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;

namespace Triform.Game.level_play;

/// <summary>
/// The controller on the root of every level: publishes the level's targets into the shared counters, keeps the
/// opponents asleep until play, places the medikits, and releases the drone wave when the decision asks.
/// </summary>
public class Level_controller : Component, ILevelObjectives, ISceneLookups
{
    /// <summary>Position and rotation given to the starting form.</summary>
    public SceneObject? player_start_position;

    public bool is_used_portal;
    public SceneObject? portal_spown_position_player_start;

    /// <summary>The portal's arrival point once the portal is used; nothing reads it yet.</summary>
    public static SceneObject? player_portal_position;

    public SceneObject? portal_dron;
    public int portal_total_drons;

    public bool is_medikit_used;

    /// <summary>All medikits at one point drawn at start instead of one at every point.</summary>
    public bool is_auto_rondom_spown;

    public SceneObject? medikit_prefab;
    public List<SceneObject?> medikit_spon_position = new();

    /// <summary>How many medikits the random mode makes.</summary>
    public int total_medikit;

    public bool is_rebort_used;

    /// <summary>The ground opponents; how many there are is the ground target.</summary>
    public List<SceneObject?> enemies = new();

    public bool is_dron_use;
    public SceneObject? dron_object;
    public List<SceneObject?> child_dron = new();

    /// <summary>Kept with the level's data; the ground target is the length of <see cref="enemies"/>.</summary>
    public int total_groun_enemies;

    public int total_drons;
    public int total_wesper;
    public int total_mouse;
    public int total_reboat;
    public int total_monkey;

    /// <summary>Destroyed opponents of any kind that complete the level: the ground, the wave and the wasps together.</summary>
    public int total_enemies;

    /// <summary>Entry 0 is what the wave targets when it is released without the ground.</summary>
    public List<SceneObject?> player = new();

    /// <summary>The player's body the ground opponents were last pointed at.</summary>
    public SceneObject? temp;

    bool ILevelObjectives.is_dron_use => is_dron_use;

    public void DeclareLookups(SceneLookups lookups)
    {
        lookups.Tag(Tags.Player);
        // The random mode draws one of the points, so it needs one at least.
        if (is_medikit_used && is_auto_rondom_spown) lookups.Indexes(nameof(medikit_spon_position), medikit_spon_position, 0, 0);
    }

    // Runs once the level has been built from its template, before play can be pressed.
    protected override void OnStarted()
    {
        GameController.ResetForLevelStart(total_enemies, enemies.Count, total_drons, total_wesper, total_mouse, total_reboat, total_monkey);
        for (int i = 0; i < enemies.Count; i++) Show(enemies[i], false);
        medikit_iniliazing_position();
        Show(dron_object, false);
        if (is_used_portal) Show(portal_dron, false);
    }

    /// <summary>Wakes the ground opponents and points each at the player's body.</summary>
    public void enable_enemies()
    {
        temp = FindWithTag(Tags.Player);
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!Present(e)) continue;
            e!.SetActive(true);
            if (e.GetComponent<AI_Contoller>() != null) Target(e, temp);
        }
    }

    /// <summary>Releases the drone wave, once: later calls find it out already and leave it as it is.</summary>
    public void dron_enable()
    {
        if (!is_dron_use || !Present(dron_object) || dron_object!.ActiveSelf) return;
        dron_object.SetActive(true);
        for (int i = 0; i < child_dron.Count; i++)
        {
            var d = child_dron[i];
            // Each drone of the wave looks for the player's body itself.
            if (Present(d) && d!.GetComponent<AI_Contoller>() != null) d.SendMessage(nameof(AI_Contoller.Check_Player));
        }
    }

    /// <summary>Releases the wave at the object in <see cref="player"/>[0], ground or no ground.</summary>
    public void dron_enable_without_enemies()
    {
        Show(dron_object, true);
        var target = player.Count > 0 ? player[0] : null;
        for (int i = 0; i < child_dron.Count; i++)
        {
            var d = child_dron[i];
            if (!Present(d)) continue;
            d!.SetActive(true);
            Target(d, target);
        }
    }

    public void poratal_used()
    {
        if (!is_used_portal) return;
        player_portal_position = portal_spown_position_player_start;
        Show(portal_dron, true);
    }

    public void medikit_iniliazing_position()
    {
        if (!is_medikit_used || !Present(medikit_prefab)) return;
        if (is_auto_rondom_spown)
        {
            if (medikit_spon_position.Count == 0) return;
            // One draw for the lot: they all lie on the same point.
            int r = Random.Range(0, medikit_spon_position.Count);
            var at = medikit_spon_position[r];
            if (!Present(at)) return;
            for (int i = 0; i < total_medikit; i++) Spawn(medikit_prefab!, at!.Transform.Position, Quaternion.Identity);
            return;
        }
        for (int i = 0; i < medikit_spon_position.Count; i++)
        {
            var at = medikit_spon_position[i];
            if (Present(at)) Spawn(medikit_prefab!, at!.Transform.Position, Quaternion.Identity);
        }
    }

    // By name, so every part of the opponent that takes a target hears of the new one.
    private static void Target(SceneObject opponent, SceneObject? body)
    {
        if (Present(body)) opponent.SendMessage(nameof(AI_Contoller.check_index), body);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (Present(o)) o!.SetActive(shown);
    }
}
