using System.Numerics;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Walker;

namespace Triform.Game.content.range;

/// <summary>
/// A walled yard where a change to combat shows at once: the robot armed as in a level, its camera behind it and
/// its buttons on screen, against one opponent of each kind, with a parked car to wreck, a medikit and a nuke, and
/// round the edges one of each mover: traffic, a soldier, a walker, a guard drone, the animals and the props.
/// The fight is on from the first frame: no start panel, no level to win, nothing kept.
/// </summary>
public static class CombatRangeScene
{
    public const string Name = GameScenes.CombatRange;
    public const string RobotName = "Robot";
    public const string CarName = "Parked Car";
    public const string NukeName = "Nuke";
    public const string MedikitName = MedikitTemplate.Name;

    /// <summary>Where the robot starts, facing the opponents (+Z).</summary>
    public static readonly Vector3 RobotAt = new(0f, 0f, -20f);

    /// <summary>
    /// In the robot's line of fire at the nearest opponent (the monkey), short of where the monkey stops: the first
    /// volley wrecks it, off the middle of the view, and a short flight makes a small pile of wrecks.
    /// </summary>
    public static readonly Vector3 CarAt = new(1.9f, 0f, -13.3f);

    public static readonly Vector3 MedikitAt = new(-9f, 0f, -12f);
    public static readonly Vector3 NukeAt = new(13f, 0f, -5f);

    // The robot's guns sit forward of its shoulders, the launchers on top of them.
    private static readonly Vector3[] Muzzles = [new(-0.52f, 1.45f, 0.45f), new(0.52f, 1.45f, 0.45f)];
    private static readonly Vector3[] Launchers = [new(-0.3f, 2.05f, -0.1f), new(0.3f, 2.05f, -0.1f)];
    private const float AimHeight = 1.2f;

    public const string LookAtName = "CameraLookAt";
    private static readonly Vector3 LookAhead = new(0f, 0f, 7f);
    private const float CameraBack = 5.5f;
    private const float CameraHeight = 3.8f;

    public static void Build(Engine engine)
    {
        CombatRangeArena.Build(engine);
        engine.Create(CombatNames.Shoot_Audio_Source).AddComponent<AudioSource>();

        var walker = PlayableForms.WalkableRobot(engine, RobotSkin.Ember, RobotName);
        var robot = walker.Object;
        robot.Tag = Tags.Player;
        robot.Transform.Position = RobotAt;
        walker.Bounds = CombatRangeArena.HalfSize;
        var kit = WeaponKit.Build(engine);
        var gun = PlayerWeapon.Arm(robot, kit, Muzzles, Launchers, AimHeight);

        // The level's robot camera, trailing a point ahead of the robot instead of the robot itself: it looks over
        // the robot's shoulder at the whole yard, flyers included, rather than down at its feet.
        var lookAt = robot.AddChild(LookAtName);
        lookAt.Transform.LocalPosition = LookAhead;
        var camera = CameraRigs.Robot(engine, lookAt.Transform);
        camera.distance = LookAhead.Z + CameraBack;
        camera.height = CameraHeight;
        camera.Transform.Position = lookAt.Transform.TransformPoint(new Vector3(0f, camera.height, -camera.distance));
        camera.Transform.Rotation = Mathx.LookRotation(lookAt.Transform.Position - camera.Transform.Position, Vector3.UnitY);
        camera.Object.SetActive(true);
        // The stick and the keys walk where the camera looks, as in a level.
        walker.View = camera.Transform;
        CombatRangeHud.Build(engine, walker, gun);

        var car = engine.Create(CarName);
        car.Transform.Position = CarAt;
        ParkedCarBuilder.BuildOn(car, 2, CombatRangeWreck.Build(engine), MedikitTemplate.Build(engine));
        engine.Spawn(MedikitTemplate.Build(engine), MedikitAt, Quaternion.Identity);
        var nuke = engine.Create(NukeName);
        nuke.Transform.Position = NukeAt;
        NukePropBuilder.BuildOn(nuke, NukeBlastTemplate.Build(engine));

        var opponents = CombatRangeOpponents.Build(engine);
        CombatRangeMovers.Build(engine);
        Start(robot, opponents);
    }

    /// <summary>
    /// What a level's start does for its opponents, at once: the counters from zero, detection on, and every
    /// opponent pointed at the robot.
    /// </summary>
    private static void Start(SceneObject robot, AI_Contoller[] opponents)
    {
        var byKind = new int[5];
        foreach (var ai in opponents) byKind[(int)ai.AssignEnemy]++;
        int ground = byKind[(int)AssigningEnemy.mouse] + byKind[(int)AssigningEnemy.rebort] + byKind[(int)AssigningEnemy.monkey];
        GameController.ResetForLevelStart(opponents.Length, ground, byKind[(int)AssigningEnemy.dron], byKind[(int)AssigningEnemy.wesper],
            byKind[(int)AssigningEnemy.mouse], byKind[(int)AssigningEnemy.rebort], byKind[(int)AssigningEnemy.monkey]);
        GameController.is_game_fail = false;
        GameController.is_game_complete = false;
        GameController.is_start_game = true;
        foreach (var ai in opponents) ai.check_index(robot);
    }
}
