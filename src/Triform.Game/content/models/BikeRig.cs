using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A built bike's moving parts: the lean pivot (everything, rolling about the tyres' contact line), the
/// steering fork, the two wheel pivots, and the paint material a skin may recolour.
/// </summary>
public sealed record BikeRig(SceneObject Root, SceneObject Lean, SceneObject Fork, SceneObject FrontWheel, SceneObject RearWheel,
    Material Paint, float WheelRadius, float Length, float Width, float Height);
