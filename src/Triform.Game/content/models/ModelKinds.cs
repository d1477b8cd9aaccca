using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The words the models' looks go by on screen: what a watcher takes each model for. The player's own forms
/// are told apart from everything else, as a player knows the body they steer.
/// </summary>
public static class ModelKinds
{
    public const string Mouse = "mouse";
    public const string Robot = "robot";
    public const string Monkey = "monkey";
    public const string Drone = "drone";
    public const string Wasp = "wasp";
    public const string Medikit = "medikit";
    public const string Portal = "portal";
    public const string Soldier = "soldier";
    public const string Car = "car";
    public const string ParkedCar = "parked car";
    public const string Truck = "truck";
    public const string Walker = "walker";
    public const string Deer = "deer";
    public const string Dog = "dog";
    public const string Camel = "camel";
    public const string Building = "building";
    public const string Obstacle = "obstacle";
    public const string OwnRobot = "own robot";
    public const string OwnBike = "own bike";
    public const string OwnFlyer = "own flyer";
    public const string OwnCar = "own car";

    /// <summary>Gives the model's root its look, or renames the one it has (a parked car built on the car).</summary>
    public static void Mark(SceneObject root, string kind)
    {
        var look = root.GetComponent<ModelLook>() ?? root.AddComponent<ModelLook>();
        look.Kind = kind;
    }
}
