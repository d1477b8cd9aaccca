using System.Numerics;
using Triform.Game.cameras_controls;
using Triform.Game.combat;
using Triform.Game.content.combat;
using Triform.Game.content.models;
using Triform.Game.content.rigs;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;
using Triform.Platform.Rendering;

namespace Triform.Game.content.mission;

/// <summary>
/// The mission player's three forms, each a holder (whose state tells whether the form is in use), its moving
/// body (inside the holder for the car and the drone, beside it for the robot), and the camera that follows it. Every body carries the player's weapon, which is how the
/// opponents and the medikits know it: the robot and the drone shoot from it, the car only keeps its health.
/// </summary>
public static class MissionForms
{
    public const string Humanoid = "Humanoid";
    public const string HumanoidBody = "HumanoidRobot";
    public const string HumanoidCamera = "HumanoidCamera";
    public const string CarForm = "CarForm";
    public const string CarBody = "RCC_Car";
    public const string CarCamera = "CarCamera";
    public const string DroneForm = "Mosquito";
    public const string DroneBody = "MosquitoDrone";
    public const string DroneCamera = "Mosquito_Cam";

    public const float CameraFieldOfView = 60f;

    public static MissionFormSet Build(Engine engine, RobotSkin skin)
    {
        var kit = WeaponKit.Build(engine);
        // The robot is hidden by shrinking its entries, so its body is no child of the holder: a body placed under
        // a holder of zero size would have no place to be in.
        var humanoid = engine.Create(Humanoid);
        var robot = PlayableForms.WalkableRobot(engine, skin, HumanoidBody);
        robot.Object.Tag = Tags.Player;
        var robotGun = PlayerWeapon.Arm(robot.Object, kit, [new(-0.39f, 1.1f, 0.35f), new(0.39f, 1.1f, 0.35f)],
            [new(-0.3f, 1.75f, 0f), new(0.3f, 1.75f, 0f)], aimHeight: 1.2f);
        // Watched at chest height rather than at the feet, so the camera looks ahead over the robot's shoulders.
        var viewPoint = robot.Object.AddChild("ViewPoint");
        viewPoint.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var robotCamera = Chase(engine, HumanoidCamera, viewPoint.Transform, 6f, 1.6f);
        robot.View = robotCamera.Transform;

        var carForm = engine.Create(CarForm);
        var car = PlayableForms.DrivableCar(engine, CarBody);
        car.Object.SetParent(carForm);
        car.Object.Tag = Tags.Player;
        ModelKinds.Mark(car.Object, ModelKinds.OwnCar);
        // The car does not shoot: its weapon only keeps its health and marks it as the player's body.
        var carGun = car.Object.AddComponent<GunFire>();
        carGun.Explosion = kit.FormBlast;
        ShotLayers.MarkPlayerBody(car.Object);
        var carCamera = Chase(engine, CarCamera, car.Transform, 7f, 3f);

        var droneForm = engine.Create(DroneForm);
        var drone = PlayableForms.FlyableDrone<DroneMovement, DronePropelers>(engine, FlyerDesign.Hawk, DroneBody);
        drone.Object.SetParent(droneForm);
        drone.Object.Tag = Tags.Player;
        // The arena's wall stops the robot and the car; the drone clears it in a moment of climbing.
        drone.AreaHalfSize = new Vector2(MissionArena.Style.HalfSize);
        var droneGun = PlayerWeapon.Arm(drone.Object, kit, [new(-0.5f, FlyerModel.Middle, 0.8f), new(0.5f, FlyerModel.Middle, 0.8f)], [],
            aimHeight: FlyerModel.Middle);
        droneGun.is_dron = true;
        var droneCamera = DroneView(engine, drone);
        return new MissionFormSet(humanoid, robot, robotGun, robotCamera.Object, carForm, car, carGun, carCamera.Object,
            droneForm, drone, droneGun, droneCamera);
    }

    private static SmoothFollow Chase(Engine engine, string name, Transform target, float distance, float height)
    {
        var o = engine.Create(name);
        o.Tag = CameraView.MainCameraTag;
        o.AddComponent<CameraView>().FieldOfView = CameraFieldOfView;
        var follow = o.AddComponent<SmoothFollow>();
        follow.target = target;
        follow.distance = distance;
        follow.height = height;
        o.SetActive(false);
        return follow;
    }

    private static SceneObject DroneView(Engine engine, DroneMovement drone)
    {
        var camera = CameraRigs.Flyer(engine, drone);
        camera.Object.Name = DroneCamera;
        return camera.Object;
    }
}
