using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>A walker of a route (a person or an animal): its root, its controller, and the height of its back for a reward or blood to appear above.</summary>
public sealed record WalkerParts(SceneObject Root, AnimationController Animator, float Height);
