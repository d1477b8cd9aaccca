using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A car parked for the player to wreck: the intact car under "Intact" (the part switched off when it is wrecked)
/// and "WreckPoint" at its wheels, where the wreck (a <see cref="CarWreckModel"/>) takes its place.
/// </summary>
public static class ParkedCarModel
{
    public const string IntactName = "Intact";
    public const string WreckPointName = "WreckPoint";

    public static ParkedCarParts Build(Engine engine, Rgba? paint = null, string name = "ParkedCar") => BuildOn(engine.Create(name), paint);

    public static ParkedCarParts BuildOn(SceneObject root, Rgba? paint = null)
    {
        ModelKinds.Mark(root, ModelKinds.ParkedCar);
        var intact = root.AddChild(IntactName);
        var car = CarModel.BuildOn(intact, paint ?? CarModel.Cherry, parked: true);
        var point = Parts.Pivot(root, WreckPointName, Vector3.Zero);
        return new ParkedCarParts(root, intact, point, car.Headlights);
    }
}
