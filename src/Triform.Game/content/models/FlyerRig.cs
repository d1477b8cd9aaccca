using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A built flyer's moving parts: the tilt pivot (the whole bird, tipped about its middle), its rotors, and the
/// body material a skin may recolour. Radius and height are the room it needs in flight.
/// </summary>
public sealed record FlyerRig(SceneObject Root, SceneObject Tilt, SceneObject[] Rotors, Material Paint, float Radius, float Height);
