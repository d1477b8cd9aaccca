using Triform.Game.level_play;
using Triform.Platform.Packages.Flight;
using Triform.Platform.Packages.Vehicles;
using Triform.Platform.Packages.Walker;

namespace Triform.Game.content.sandbox;

/// <summary>The four exhibits of the sandbox, in the order their keys pick them, with what drives each.</summary>
public sealed record ShowroomExhibits(
    Exhibit Walk, WalkerController Robot,
    Exhibit Bike, MotorbikeController Motorbike,
    Exhibit Drone, FlightMovement Flight,
    Exhibit Range, RangeStand Stand)
{
    public IEnumerable<Exhibit> InOrder()
    {
        yield return Walk;
        yield return Bike;
        yield return Drone;
        yield return Range;
    }
}
