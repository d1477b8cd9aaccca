using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A built car's moving parts: the body pivot (rolls on its springs), the two front hubs (steer), the four
/// wheel pivots (spin), and the paint material a skin may recolour.
/// </summary>
public sealed record CarRig(SceneObject Root, SceneObject Body, SceneObject[] FrontHubs, SceneObject[] Wheels, Material Paint,
    float WheelRadius, float Length, float Width, float Height);
