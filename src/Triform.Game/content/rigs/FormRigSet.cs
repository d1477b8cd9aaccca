using Triform.Game.cameras_controls;

namespace Triform.Game.content.rigs;

/// <summary>The two switchboards with each form's camera rig and controls, as <see cref="FormRigs.Build"/> made them.</summary>
public sealed record FormRigSet(
    camera_controllers Cameras,
    canvas_controller Canvases,
    DroneCamera FlyerCamera,
    SmoothFollow BikeCamera,
    camera_fellow RobotCamera,
    FlyerOverlay Flyer,
    BikeOverlay Bike,
    RobotOverlay Robot);
