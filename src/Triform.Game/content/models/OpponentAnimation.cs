using Triform.Platform.Animation;

namespace Triform.Game.content.models;

/// <summary>
/// The animation graph every combat opponent shares: the AI fires "Walking" and "Idle" on ground opponents, and
/// "Fire" (a recoil) and "Die" (a collapse that holds) are there for whoever shows a volley or a death. Each model
/// brings its own four clips (a flyer's "Walk" is flying forward); a ground opponent's walk carries it forward at
/// <c>walkSpeed</c>, since nothing else moves it over the ground.
/// </summary>
public static class OpponentAnimation
{
    public const string Walking = "Walking";
    public const string Idle = "Idle";
    public const string Fire = "Fire";
    public const string Die = "Die";

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string FireState = "Fire";
    public const string DeadState = "Dead";

    public static AnimationGraph Graph(string name, AnimationClip idle, AnimationClip walk, AnimationClip fire,
        AnimationClip dead, float walkSpeed = 0f)
    {
        var g = AnimationGraph.Define(name)
            .Trigger(Walking).Trigger(Idle).Trigger(Fire).Trigger(Die)
            .State(IdleState, idle, loop: true)
            .State(WalkState, walk, loop: true, forwardSpeed: walkSpeed)
            .State(FireState, fire)
            .State(DeadState, dead)
            .Default(IdleState);
        // Checked first, so a death is never put off by a step or a recoil; the dead state has no way out.
        foreach (var from in new[] { IdleState, WalkState, FireState }) g.Transition(from, DeadState, t => t.WhenTrigger(Die));
        // A recoil can start over while the last one plays.
        foreach (var from in new[] { IdleState, WalkState, FireState }) g.Transition(from, FireState, t => t.WhenTrigger(Fire));
        g.Transition(IdleState, WalkState, t => t.WhenTrigger(Walking))
            .Transition(WalkState, IdleState, t => t.WhenTrigger(Idle))
            .Transition(FireState, WalkState, t => t.WhenTrigger(Walking).AtExitTime(1f))
            .Transition(FireState, IdleState, t => t.AtExitTime(1f));
        return ModelGraph.Checked(g.Build());
    }
}
