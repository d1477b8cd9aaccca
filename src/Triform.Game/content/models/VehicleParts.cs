using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>
/// A car or truck: its controller (none on a parked one), the wheels the drive clip turns, and the headlight beam,
/// a light object switched off that a night level switches on.
/// </summary>
public sealed record VehicleParts(SceneObject Root, AnimationController? Animator, SceneObject[] Wheels, SceneObject Headlights)
{
    public const string HeadlightsName = "Headlights";
}
