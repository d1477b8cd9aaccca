using Triform.Platform.Packages.Flight;

namespace Triform.Game.cameras_controls;

/// <summary>The flyer's rotors: the flight package's propellers, spun every frame by the flight's throttle and turn.</summary>
public class DronePropelers : FlightPropellers
{
    protected override void OnCreated() => Initialise();

    protected override void OnFrame()
    {
        ReadRotationInput();
        SpinRotors();
    }
}
