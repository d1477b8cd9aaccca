using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>
/// What the combat AI of an opponent needs of its model: the animation controller on the root, the two muzzles
/// ("Pose1", "Pose2") with their flashes as first children, and the point above the head where the energy bar goes.
/// </summary>
public sealed record OpponentParts(SceneObject Root, AnimationController Animator, SceneObject Pose1, SceneObject Pose2,
    SceneObject BarAnchor)
{
    public const string Pose1Name = "Pose1";
    public const string Pose2Name = "Pose2";
    public const string BarAnchorName = "BarAnchor";

    public SceneObject Flash1 => Pose1.Children[0];
    public SceneObject Flash2 => Pose2.Children[0];
}
