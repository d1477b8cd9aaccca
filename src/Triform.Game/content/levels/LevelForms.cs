using Triform.Game.cameras_controls;
using Triform.Game.combat;
using Triform.Game.content.models;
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
        var robotWeapon = robot.Object.AddComponent<GunFire>();
        var flyerWeapon = flyer.Object.AddComponent<GunFire>();
        flyerWeapon.is_dron = true;

        var rigs = FormRigs.Build(engine, flyer, bike, robot);
        rigs.Robot.Fire.OnDown(robotWeapon, nameof(GunFire.Pointer_Down)).OnUp(robotWeapon, nameof(GunFire.Pointer_Up));
        rigs.Robot.Missile.OnClick(robotWeapon, nameof(GunFire.Mesile_Pointer_Down));
        return new LevelFormSet(flyer.Object, bike.Object, robotForm, robot.Object, robotWeapon, flyerWeapon, rigs);
    }
}
