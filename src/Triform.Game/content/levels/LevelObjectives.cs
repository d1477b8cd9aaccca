using Triform.Game.level_play;
using Triform.Platform.Core;

namespace Triform.Game.content.levels;

/// <summary>
/// The level's controller given its groups and counts: the start point, the ground opponents, the drone wave,
/// the medikit points with the medikit to place, and the targets of the description.
/// </summary>
public static class LevelObjectives
{
    public static void Wire(Level_controller c, LevelDescription d, SceneObject start, SceneObject ground, SceneObject drones,
        SceneObject medikitPoints, SceneObject? medikit)
    {
        c.player_start_position = start;
        c.enemies = new List<SceneObject?>(ground.Children);
        c.is_dron_use = d.HasDronePhase;
        c.dron_object = drones;
        c.child_dron = new List<SceneObject?>(drones.Children);
        c.is_medikit_used = d.Medikits.Count > 0 && medikit != null;
        c.is_auto_rondom_spown = d.Medikits.Mode == MedikitMode.Random;
        c.total_medikit = d.Medikits.Count;
        c.medikit_spon_position = new List<SceneObject?>(medikitPoints.Children);
        c.medikit_prefab = medikit;
        c.total_groun_enemies = d.Ground.Total;
        c.total_drons = d.DroneWave;
        c.total_wesper = d.Wasps;
        c.total_mouse = d.Ground.Mice;
        c.total_reboat = d.Ground.Robots;
        c.total_monkey = d.Ground.Monkeys;
        c.total_enemies = d.total_enemies;
    }
}
