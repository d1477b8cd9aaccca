using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>
/// What a patrolling soldier needs of its model: the controller, the rifle's fire point (its first child the muzzle
/// flash, switched off), the living parts hidden at death ("Hip1", "Body") and the fallen body shown then
/// ("NewSoldier", switched off).
/// </summary>
public sealed record SoldierParts(SceneObject Root, AnimationController Animator, SceneObject FirePoint, SceneObject Hip1,
    SceneObject Body, SceneObject NewSoldier)
{
    public const string FirePointName = "FirePoint";
    public const string NewSoldierName = "NewSoldier";
}
