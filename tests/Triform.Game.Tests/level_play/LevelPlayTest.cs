using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Platform.Core;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// Plays the real level scene with a recording HUD in the HUD's place, and with listeners on the opponents that
/// hear the target calls.
/// </summary>
public abstract class LevelPlayTest : PlayTest
{
    protected RecordingHud Hud { get; private set; } = null!;

    protected gameStarter Starter => Find(LevelScene.StarterName).GetComponent<gameStarter>()!;

    protected Level_controller Level => FindTagged(Tags.Level).GetComponent<Level_controller>()!;

    /// <summary>The level scene on that level, through its first frame: the level is built and asleep.</summary>
    protected void Start(int level, bool withHud = true)
    {
        OpenLevel(level);
        // Before the first frame, so the level logic finds it when it starts, as it finds the real HUD.
        if (withHud)
        {
            var hud = Engine.Create("Hud");
            hud.Tag = Tags.Ingamegui;
            Hud = hud.AddComponent<RecordingHud>();
        }
        Step();
        foreach (var o in Opponents()) o.AddComponent<RecordingTarget>();
    }

    /// <summary>Every opponent of the level, awake or asleep.</summary>
    protected List<SceneObject> Opponents()
    {
        var all = new List<SceneObject>();
        var root = FindTagged(Tags.Level);
        foreach (var group in new[] { LevelBuilder.GroundOpponents, LevelBuilder.Wasps, LevelBuilder.DroneWave })
        {
            foreach (var o in root.FindChild(group)!.Children) all.Add(o);
        }
        return all;
    }

    protected IReadOnlyList<SceneObject> Group(string name) => FindTagged(Tags.Level).FindChild(name)!.Children;

    protected static RecordingTarget Heard(SceneObject opponent) => opponent.GetComponent<RecordingTarget>()!;

    /// <summary>An opponent goes down as its own death handling reports it: counted by kind, redrawn, decided, gone.</summary>
    protected void Kill(SceneObject opponent)
    {
        var ai = opponent.GetComponent<Triform.Game.opponents.AI_Contoller>()!;
        GameController.CountKill(ai.AssignEnemy);
        GameController.setValue();
        GameController.check_game_point();
        Engine.Destroy(opponent);
        Step();
    }
}
