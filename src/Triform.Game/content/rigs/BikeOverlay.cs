using Triform.Game.content.kit;
using Triform.Platform.Core;

namespace Triform.Game.content.rigs;

/// <summary>The bike's controls: the steering stick it already rides by, and the two change buttons for the level scene to bind.</summary>
public sealed record BikeOverlay(SceneObject Canvas, StickNode Stick, ButtonNode ToRobot, ButtonNode ToFlyer);
