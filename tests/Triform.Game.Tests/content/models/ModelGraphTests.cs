/*
 * Checks the animation side of models built through ModelShelf: which states and parameters a
 * graph lists, whether its clip tracks reach real parts, and which models carry no controller. The
 * last test puts two mice in one host, one built directly and one spawned from a template. They
 * hold the same graph object, yet a trigger set on one must leave the other idle and unposed.
 */
using Triform.Game.content.models;
using Triform.Platform.Animation;
using Triform.Platform.Core;

namespace Triform.Game.Tests.content.models;

/// <summary>What the components that drive each model ask of its animation controller, by name.</summary>
public class ModelGraphTests : GameTest
{
    /// <summary>
    /// Both lists are compared in sequence, so a row has to name states and parameters in the order
    /// the graph holds them, and a parameter's kind counts as well as its name.
    /// </summary>
    [Theory]
    [InlineData("drone", "Idle Walk Fire Dead", "Walking:Trigger Idle:Trigger Fire:Trigger Die:Trigger")]
    [InlineData("wasp", "Idle Walk Fire Dead", "Walking:Trigger Idle:Trigger Fire:Trigger Die:Trigger")]
    [InlineData("mouse", "Idle Walk Fire Dead", "Walking:Trigger Idle:Trigger Fire:Trigger Die:Trigger")]
    [InlineData("robot", "Idle Walk Fire Dead", "Walking:Trigger Idle:Trigger Fire:Trigger Die:Trigger")]
    [InlineData("monkey", "Idle Walk Fire Dead", "Walking:Trigger Idle:Trigger Fire:Trigger Die:Trigger")]
    [InlineData("soldier", "Walk Run Fire Idle Dead", "Walk:Bool Run:Bool Fire:Bool Idle:Bool")]
    [InlineData("civilian", "Walk Run Idle Dead", "walking:Bool Running:Bool Die:Bool Idle:Bool")]
    [InlineData("deer", "Walk Run Idle Dead", "walking:Bool Running:Bool Die:Bool Idle:Bool")]
    [InlineData("dog", "Walk Run Idle Dead", "walking:Bool Running:Bool Die:Bool Idle:Bool")]
    [InlineData("camel", "Walk Run Idle Dead", "walking:Bool Running:Bool Die:Bool Idle:Bool")]
    [InlineData("car", "Drive", "WheelSpeed:Float")]
    [InlineData("truck", "Drive", "WheelSpeed:Float")]
    [InlineData("medikit", "Spin", "")]
    [InlineData("nuke", "Blink", "")]
    [InlineData("flag", "Wave", "")]
    public void EachModelHasTheStatesAndParametersItsUsersAskFor(string model, string states, string parameters)
    {
        var (_, root) = ModelShelf.Build(model);
        var graph = ModelShelf.Animator(root).Graph!;

        Assert.Equal(states.Split(' '), graph.States.Select(s => s.Name));
        // Splitting an empty string gives one empty entry, not none, so models without parameters
        // need the explicit empty array; otherwise "medikit" would expect a single nameless
        // parameter.
        var expected = parameters.Length == 0 ? Array.Empty<string>() : parameters.Split(' ');
        Assert.Equal(expected, graph.Parameters.Select(p => $"{p.Name}:{p.Kind}"));
        Assert.Empty(graph.Problems);
        // Every keyed track finds its target under the model, so no state plays half a pose.
        foreach (var state in graph.States)
        {
            Assert.NotNull(state.Clip);
            foreach (var track in state.Clip!.TrackList)
            {
                // An empty path passes without a lookup; any other path is resolved from the
                // model's root, so renaming or moving a part breaks the clips that name it.
                Assert.True(track.Path.Length == 0 || root.FindChild(track.Path) != null, $"{model} {state.Name}: no '{track.Path}'");
            }
        }
    }

    [Theory]
    [InlineData("antenna", "Dish")]
    [InlineData("fan", "Blades")]
    [InlineData("parked car", "Intact")]
    [InlineData("wreck", "Hulk")]
    public void ModelsThatOthersTurnOrSwapHaveNoControllerOfTheirOwn(string model, string part)
    {
        var (_, root) = ModelShelf.Build(model);

        // Switched-off parts are searched too, so a controller hidden on an inactive child would
        // also fail this.
        Assert.Null(root.GetComponentInChildren<AnimationController>(includeInactive: true));
        Assert.NotNull(root.FindChild(part));
    }

    [Fact]
    public void TwoModelsOfAKindShareOneGraphAndEachPosesOnlyItself()
    {
        var host = ModelShelf.Host();
        var a = MouseModel.Build(host.Engine);
        var template = host.Engine.CreateTemplate("MouseTemplate");
        MouseModel.BuildOn(template);
        var b = host.Engine.Spawn(template);
        host.Step();

        Assert.Same(a.Animator.Graph, ModelShelf.Animator(b).Graph);
        a.Animator.SetTrigger(OpponentAnimation.Walking);
        host.StepSeconds(0.1f);

        // FromRest is unsigned, so a swing of more than 10 degrees forwards or backwards passes.
        // The same leg on the spawned mouse must still read zero, which shows that the shared
        // graph carries no pose between them.
        Assert.True(ModelShelf.FromRest(ModelShelf.Part(a.Root, "Body/LegFL")) > 10f, "the walking mouse swings its legs");
        Assert.Equal(0f, ModelShelf.FromRest(ModelShelf.Part(b, "Body/LegFL")), 3);
        Assert.True(ModelShelf.Animator(b).IsInState(OpponentAnimation.IdleState));
    }
}
