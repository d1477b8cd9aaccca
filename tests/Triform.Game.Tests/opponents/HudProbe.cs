using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.Tests.opponents;

/// <summary>Stands in for the level's HUD: counts the redraws and the results it is asked for.</summary>
public sealed class HudProbe : Component, ILevelHud
{
    public int Redraws;
    public int Results;

    public void set_start_value() => Redraws++;

    public void calculate_score() => Results++;

    public void enable_objective_things()
    {
    }

    public void disable_objective_things()
    {
    }

    /// <summary>
    /// A main-mode level around a test: the level root with objectives and no drone wave, the HUD and the scene's
    /// controller, so the level decision has something to decide on. The ground target is the total unless given.
    /// </summary>
    public static HudProbe InLevel(Engine engine, int totalEnemies, int groundEnemies = -1)
    {
        var root = engine.Create("level root");
        root.Tag = Tags.Level;
        root.AddComponent<NoDroneWave>();
        var hud = engine.Create("hud");
        hud.Tag = Tags.Ingamegui;
        var probe = hud.AddComponent<HudProbe>();
        engine.Create("controller").AddComponent<GameController>();
        GameController.total_enemies = totalEnemies;
        GameController.total_groun_enemies = groundEnemies < 0 ? totalEnemies : groundEnemies;
        return probe;
    }
}
