/*
 * Drives the animators of walking models, through their flags or by playing a state directly, and
 * reads back the state reached and the pose of single parts. ModelShelf supplies the host, the
 * root, the animator and the angle of a part from its rest pose. Each test writes flags first and
 * then steps the host, because the animator acts on them only as time passes.
 */
using Triform.Game.content.models;
using Triform.Platform.Animation;

namespace Triform.Game.Tests.content.models;

/// <summary>Townsfolk and animals: the flags of their route movers pick the state; a body played dead stays down.</summary>
public class WalkerModelTests : GameTest
{
    public static TheoryData<string> Walkers => new() { "civilian", "deer", "dog", "camel" };

    /// <summary>
    /// The rows fix an order of precedence: Die beats walking, walking beats Running, Running beats
    /// Idle, and with no flag set the model walks.
    /// </summary>
    [Theory]
    [InlineData("", WalkerAnimation.Walk)]
    [InlineData("walking", WalkerAnimation.Walk)]
    [InlineData("Running", WalkerAnimation.Run)]
    [InlineData("walking Running", WalkerAnimation.Walk)]
    [InlineData("Idle", WalkerAnimation.Idle)]
    [InlineData("Idle Running", WalkerAnimation.Run)]
    [InlineData("Die", WalkerAnimation.Dead)]
    [InlineData("Die walking", WalkerAnimation.Dead)]
    public void TheFlagsOfTheRouteMoverPickTheState(string flags, string state)
    {
        foreach (var model in new[] { "civilian", "dog" })
        {
            var (host, root) = ModelShelf.Build(model);
            var animator = ModelShelf.Animator(root);
            // Starting from a run makes the walking rows prove a change of state, not just the
            // state the model began in.
            animator.SetBool(WalkerAnimation.Running, true);
            host.StepSeconds(0.1f);
            // Writes every flag, false as well as true, so the Running set above is cleared unless
            // the row names it. Names match whole and by case.
            foreach (var f in WalkerAnimation.Flags) animator.SetBool(f, flags.Split(' ').Contains(f));
            host.StepSeconds(0.1f);
            Assert.True(animator.IsInState(state), $"{model} with '{flags}': in {animator.CurrentStateName}, not {state}");
        }
    }

    [Theory]
    [MemberData(nameof(Walkers))]
    public void PlayedDeadItFallsAndStaysDownUntilItsMoverAsksItToMoveAgain(string model)
    {
        var (host, root) = ModelShelf.Build(model);
        var animator = ModelShelf.Animator(root);
        var body = ModelShelf.Part(root, "Body");
        // Taken before the fall, as the later height is judged against it.
        float standing = body.Transform.Position.Y;

        // Played without setting Die, so the three seconds show that the state does not end by
        // itself.
        animator.Play(WalkerAnimation.Dead);
        host.StepSeconds(3f);
        Assert.True(animator.IsInState(WalkerAnimation.Dead), $"{model} got up into {animator.CurrentStateName}");
        Assert.True(ModelShelf.FromRest(body) > 80f, $"{model} lies at {ModelShelf.FromRest(body)} degrees");
        Assert.True(body.Transform.Position.Y < standing * 0.5f, $"{model}'s body at {body.Transform.Position.Y}, standing at {standing}");

        // Shot with the flag, then the mover walks it on: it stays down while "Die" holds.
        animator.SetBool(WalkerAnimation.Die, true);
        animator.SetBool(WalkerAnimation.Running, true);
        host.StepSeconds(0.5f);
        Assert.True(animator.IsInState(WalkerAnimation.Dead));
        // Running is still set, so clearing Die alone is enough to bring the model up into a run.
        animator.SetBool(WalkerAnimation.Die, false);
        host.StepSeconds(0.1f);
        Assert.True(animator.IsInState(WalkerAnimation.Run));
    }

    [Fact]
    public void RunningSwingsTheLegsWiderThanWalking()
    {
        var (host, root) = ModelShelf.Build("deer");
        var animator = ModelShelf.Animator(root);
        var leg = ModelShelf.Part(root, Quadruped.Legs[0]);

        float Widest(string flag)
        {
            // Both flags are written on each call, because a walking flag left on would win over
            // Running and the second measurement would be of a walk again.
            animator.SetBool(WalkerAnimation.Running, flag == WalkerAnimation.Running);
            animator.SetBool(WalkerAnimation.Walking, flag == WalkerAnimation.Walking);
            host.Step();
            float widest = 0f;
            for (int i = 0; i < 60; i++)
            {
                host.Step();
                widest = MathF.Max(widest, ModelShelf.FromRest(leg));
            }
            return widest;
        }

        // The two accepted ranges do not overlap, so a run must swing the leg at least 10 degrees
        // wider.
        float walk = Widest(WalkerAnimation.Walking), run = Widest(WalkerAnimation.Running);
        Assert.InRange(walk, 15f, 25f);
        Assert.InRange(run, 35f, 45f);
    }
}
