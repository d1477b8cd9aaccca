using Triform.Platform.Animation;

namespace Triform.Game.content.models;

/// <summary>
/// The robot's animation graph: standing, and a walk cycle whose rate follows "WalkSpeed" (1 at full stride)
/// so that the feet keep pace with the ground.
/// </summary>
public static class RobotAnimation
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Walking = "Walking";
    public const string WalkSpeed = "WalkSpeed";

    /// <summary>One walk cycle, seconds at full stride: a left and a right step.</summary>
    public const float StrideSeconds = 0.4f;

    public static AnimationGraph Graph() => AnimationGraph.Define("robot")
        .Bool(Walking)
        .Float(WalkSpeed, 1f)
        .State(Idle, 2f, loop: true)
        .State(Walk, StrideSeconds, loop: true, speedParameter: WalkSpeed)
        .Default(Idle)
        .Transition(Idle, Walk, t => t.WhenTrue(Walking))
        .Transition(Walk, Idle, t => t.WhenFalse(Walking))
        .Build();
}
