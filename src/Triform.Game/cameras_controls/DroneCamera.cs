using Triform.Platform.Packages.Flight;

namespace Triform.Game.cameras_controls;

/// <summary>
/// The flyer's camera: the flight package's camera, with its steps bound to the engine's moments in the order
/// the flyer's rig relies on. The view is placed in the physics step, where the flyer moves, so it never lags a
/// step behind it.
/// </summary>
public class DroneCamera : FlightCamera
{
    protected override void OnCreated() => Initialise();

    protected override void OnPhysicsStep()
    {
        PlaceView();
        ScrollZoom();
    }

    protected override void OnFrame() => PickDrone();
}
