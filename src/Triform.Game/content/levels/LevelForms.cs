using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.kit;
using Triform.Game.content.models;
using Triform.Game.content.movers;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Core;

namespace Triform.Game.content.levels;

/// <summary>
/// The player's forms as the level scene holds them: the flyer and the bike move as their roots, the robot walks
/// as a body under its form's root. Each body is tagged "Player"; the robot and the flyer carry the weapon. They
/// are built shown, as a scene holds them, and the level start-up hides them.
/// </summary>
public static class LevelForms
{
    public const string FlyerName = "Flyer";
    public const string BikeName = "Bike";
    public const string RobotFormName = "RobotForm";
    public const string RobotBodyName = "Robot";

    /// <summary>The flyer's shape; its colours follow the robot skin.</summary>
    public static readonly FlyerDesign FlyerLook = FlyerDesign.Parrot;

    // Where the robot's arm guns and shoulder launchers sit, and the flyer's guns under its wings.
    private static readonly Vector3[] RobotMuzzles = [new(-0.45f, 1.1f, 0.45f), new(0.45f, 1.1f, 0.45f)];
    private static readonly Vector3[] RobotLaunchers = [new(-0.3f, 1.8f, 0f), new(0.3f, 1.8f, 0f)];
    private static readonly Vector3[] FlyerMuzzles = [new(-0.5f, -0.1f, 0.4f), new(0.5f, -0.1f, 0.4f)];

    public static LevelFormSet Build(Engine engine)
    {
        var flyer = PlayableForms.FlyableDrone<DroneMovement, DronePropelers>(engine, FlyerLook, FlyerName);
        var bike = PlayableForms.DrivableBike(engine, BikeDesign.Racer, BikeName);
        var robotForm = engine.Create(RobotFormName);
        var robot = PlayableForms.WalkableRobot(engine, RobotSkin.ByNumber(1), RobotBodyName);
        robot.Object.SetParent(robotForm, keepWorld: false);

        flyer.Object.Tag = Tags.Player;
        bike.Object.Tag = Tags.Player;
        robot.Object.Tag = Tags.Player;
        // Guard drones notice the flyer by this volume round its middle, not by its body.
        GuardDroneBuilder.MarkMosquito(flyer.Object, Vector3.Zero);
        // Armed as the combat builders arm a form: a bare weapon has no shot to fire, so nothing would ever fall.
        var kit = WeaponKit.Build(engine);
        var robotWeapon = PlayerWeapon.Arm(robot.Object, kit, RobotMuzzles, RobotLaunchers, aimHeight: 1.2f);
        var flyerWeapon = PlayerWeapon.Arm(flyer.Object, kit, FlyerMuzzles, [], aimHeight: 0f);
        flyerWeapon.is_dron = true;

        var rigs = FormRigs.Build(engine, flyer, bike, robot);
        rigs.Robot.Fire.OnDown(robotWeapon, nameof(GunFire.Pointer_Down)).OnUp(robotWeapon, nameof(GunFire.Pointer_Up));
        rigs.Robot.Missile.OnClick(robotWeapon, nameof(GunFire.Mesile_Pointer_Down));
        robotWeapon.Mesile_Buton = rigs.Robot.Missile.Control;
        // The level's flyer is armed (its drone wave and wasps fly), so its overlay gets the trigger the robot has.
        ControlOverlays.Fire(UiKit.On(rigs.Flyer.Canvas), RigNames.FlyerFire, 420f, 140f)
            .OnDown(flyerWeapon, nameof(GunFire.Pointer_Down)).OnUp(flyerWeapon, nameof(GunFire.Pointer_Up));
        return new LevelFormSet(flyer.Object, bike.Object, robotForm, robot.Object, robotWeapon, flyerWeapon, rigs);
    }
}
