using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.combat;
using Triform.Game.content.hud;
using Triform.Game.content.models;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.level_play;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.level_play;

/// <summary>
/// A level scene cut down to what the HUD and the form switcher work with: the three forms on a wide ground with
/// their rigs and controls, the HUD from its builder, two opponents, the settings holder and a stand-in for the
/// level's starter. Built as a scene of its own, so restart reloads it; <see cref="Last"/> is the one built last.
/// </summary>
internal sealed class HudFixture
{
    public const string SceneName = "hud fixture";
    public const string RobotRoot = "RobotForm";

    public static readonly Vector3 StartAt = new(2f, 0f, 3f);

    private HudFixture(Engine e)
    {
        e.Create("Settings").AddComponent<GameManager_1>();
        var ground = e.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        Flyer = PlayableForms.FlyableDrone<DroneMovement, DronePropelers>(e, FlyerDesign.Parrot, "Flyer");
        Bike = PlayableForms.DrivableBike(e, BikeDesign.Racer);
        Robot = PlayableForms.WalkableRobot(e, RobotSkin.Frost);
        var robotRoot = e.Create(RobotRoot);
        Robot.Object.SetParent(robotRoot, keepWorld: false);
        Rigs = FormRigs.Build(e, Flyer, Bike, Robot);

        Players = [null, Flyer.Object, Bike.Object, robotRoot];
        Bodies = [null, Flyer.Object, Bike.Object, Robot.Object];
        Set = LevelHud.Build(e, Rigs, Players, Bodies, Math.Max(1, GameManager_1.level_no));
        // Where the opponents play their shots, as in every scene that holds opponents.
        e.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();
        foreach (var x in new[] { -20f, 20f })
        {
            var enemy = e.Create("Opponent" + x);
            enemy.Tag = Tags.Enemy;
            enemy.Transform.Position = new Vector3(x, 0f, 30f);
            enemy.AddComponent<AI_Contoller>().AssignEnemy = AssigningEnemy.rebort;
        }

        Starter = e.Create("Starter").AddComponent<StandInStarter>();
        Starter.players = Players;
        Starter.child_player = Bodies;
        Starter.cameras = Rigs.Cameras;
        Starter.canvases = Rigs.Canvases;
        Starter.switcher = Set.Switcher;
        Starter.hud = Set.Hud;
        Starter.start_panel = Set.StartPanel;
        Starter.ingame_panel = Set.IngamePanel;
        Starter.slide_panel = Set.Slide;
        Starter.start_form = StartForm;
        Starter.start_at = StartAt;
        Set.Play.OnClick(Starter, nameof(StandInStarter.start_game));
        Set.Hud.time = ClockStartsAt;
    }

    /// <summary>The form the next built fixture starts in.</summary>
    public static PlayerForm StartForm { get; set; } = PlayerForm.Robot;

    /// <summary>The clock value the next built fixture's scene data gives the HUD.</summary>
    public static float ClockStartsAt { get; set; }

    public static HudFixture? Last { get; private set; }

    public DroneMovement Flyer { get; }

    public MotorbikeController Bike { get; }

    public WalkerController Robot { get; }

    public FormRigSet Rigs { get; }

    public List<SceneObject?> Players { get; }

    public List<SceneObject?> Bodies { get; }

    public LevelHudSet Set { get; }

    public StandInStarter Starter { get; }

    public ingamegui Hud => Set.Hud;

    public swich_player Switcher => Set.Switcher;

    public static void Build(Engine e) => Last = new HudFixture(e);

    /// <summary>Resets what the next fixture is built from.</summary>
    public static void ResetOptions()
    {
        StartForm = PlayerForm.Robot;
        ClockStartsAt = 0f;
        Last = null;
    }
}
