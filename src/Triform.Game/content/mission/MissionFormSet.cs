using Triform.Game.cameras_controls;
using Triform.Game.combat;
using Triform.Platform.Core;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;

namespace Triform.Game.content.mission;

/// <summary>The three forms as <see cref="MissionForms.Build"/> made them: holder, body, weapon and camera of each.</summary>
public sealed record MissionFormSet(
    SceneObject Humanoid, WalkerController Robot, GunFire RobotGun, SceneObject RobotCamera,
    SceneObject CarForm, CarController Car, GunFire CarGun, SceneObject CarCamera,
    SceneObject DroneForm, DroneMovement Drone, GunFire DroneGun, SceneObject DroneCamera);
