using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Input;
using Triform.Platform.Logging;
using Triform.Platform.Services;
using Triform.Platform.Storage;
using Triform.Tests.Shared;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// Plays the real level scene as the program does, on a data folder of its own: the preference file and the
/// analytics file both live there, so what a won level leaves behind can be read back after the store is
/// opened again. The player is steered through the stick and the buttons only, the way a thumb would: turn
/// toward the next opponent, walk up to it, keep the trigger down.
/// </summary>
public abstract class WholeLevelTest : GameTest, IDisposable
{
    /// <summary>Close enough for the bolts to reach and for the opponent to notice the robot.</summary>
    protected const float FightRange = 14f;

    private readonly TempFolder folder = new();

    protected WholeLevelTest()
    {
        Store = PreferenceStores.Open(folder.Path, new Log());
        Host = new HeadlessHost(new EngineOptions
        {
            Scenes = SceneCatalog.Create(),
            Store = Store,
            Analytics = new FileAnalytics(folder.Path, new Log()),
            CatchComponentFaults = false,
        });
    }

    protected HeadlessHost Host { get; }

    protected Engine Engine => Host.Engine;

    protected IPreferenceStore Store { get; }

    protected string DataFolder => folder.Path;

    protected string[] AnalyticsLines() => File.ReadAllLines(Path.Combine(folder.Path, FileAnalytics.FileName));

    protected SceneObject Robot => Engine.Objects.FindByName(LevelForms.RobotBodyName)!;

    protected GunFire RobotGun => Robot.GetComponent<GunFire>()!;

    protected void OpenLevel(int level)
    {
        GameManager_1.level_no = level;
        Host.Load(GameScenes.LevelIndex);
        Host.Step();
    }

    /// <summary>The opponents still standing, nearest to <paramref name="from"/> first.</summary>
    protected List<SceneObject> Standing(Vector3 from) => RobotThumb.Standing(Engine, from);

    /// <summary>
    /// One frame of a thumb on the robot's stick: sideways turns the robot, forward walks it. Turns toward the
    /// point and walks while it is roughly ahead; stands once within <paramref name="stopAt"/>.
    /// </summary>
    protected bool SteerRobot(Vector3 point, float stopAt) => RobotThumb.Steer(Host, point, stopAt);

    /// <summary>Walks the robot to a point, a frame at a time; fails naming the point when it never gets there.</summary>
    protected void WalkRobotTo(Vector3 point, float stopAt, float maxSeconds = 60f) =>
        Host.StepUntil(() => SteerRobot(point, stopAt), maxSeconds, $"the robot walking to {point}");

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
