using Triform.Game.content.kit;
using Triform.Platform.Core;

namespace Triform.Game.content.rigs;

/// <summary>
/// The robot's controls: the walking stick it already walks by; the fire button (a hold: press and release),
/// the missile button and the two change buttons, for the level scene to bind to the weapon and the form switcher.
/// </summary>
public sealed record RobotOverlay(SceneObject Canvas, StickNode Stick, ButtonNode Fire, ButtonNode Missile, ButtonNode ToBike, ButtonNode ToFlyer);
