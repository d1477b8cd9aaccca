using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.content.models;

/// <summary>A prop: its root, its controller when a clip moves it, and the part that turns, spins or waves.</summary>
public sealed record PropParts(SceneObject Root, AnimationController? Animator, SceneObject Pivot);
