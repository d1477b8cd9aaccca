using Triform.Game.cameras_controls;
using Triform.Game.content.kit;
using Triform.Platform.Core;

namespace Triform.Game.content.rigs;

/// <summary>
/// The flyer's controls: the stick and the four hold buttons, already bound to its <see cref="CustomInputs"/>,
/// and the two change buttons that the level scene binds to the form switcher.
/// </summary>
public sealed record FlyerOverlay(
    SceneObject Canvas,
    CustomInputs Inputs,
    StickNode Stick,
    ButtonNode Up,
    ButtonNode Down,
    ButtonNode TurnLeft,
    ButtonNode TurnRight,
    ButtonNode ToBike,
    ButtonNode ToRobot);
