using Triform.Platform.Core;

namespace Triform.Game.content.opponents;

/// <summary>
/// What the opponent's AI needs of a model built on its root: the two muzzles, each with its flash as first child
/// (the second may be missing), and the point above the head where the energy bar floats.
/// </summary>
public sealed record OpponentModel(SceneObject Root, SceneObject Pose1, SceneObject? Pose2, SceneObject BarAnchor)
{
    public const string Pose1Name = "Pose1";
    public const string Pose2Name = "Pose2";
    public const string BarAnchorName = "BarAnchor";
    public const string FlashName = "Flash";
}
