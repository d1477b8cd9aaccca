using Triform.Platform.Packages.Flight;

namespace Triform.Game.cameras_controls;

/// <summary>
/// Flies the flyer: the flight package's movement, its steps bound to the engine's moments one by one. The
/// flyer's touch controls write its <see cref="FlightMovement.Feed"/>; the rig that builds it sets the feed as
/// its source.
/// </summary>
public class DroneMovement : FlightMovement
{
    protected override void OnCreated() => Initialise();

    // The package's steps in their order: velocity, clamp, input, then (unless a recording plays back) vertical,
    // sideways, yaw, forward, hover.
    protected override void OnPhysicsStep() => FlightStep();

    protected override void OnFrame()
    {
        Animations();
        EngineSound();
        CameraRelativeInput();
    }
}
