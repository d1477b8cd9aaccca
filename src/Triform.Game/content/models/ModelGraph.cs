using Triform.Platform.Animation;

namespace Triform.Game.content.models;

/// <summary>Where a model's graph is made: a graph with a mistake in it fails where it is built, not in play.</summary>
internal static class ModelGraph
{
    public static AnimationGraph Checked(AnimationGraph graph)
    {
        if (graph.Problems.Count > 0) throw new InvalidOperationException($"graph '{graph.Name}': {string.Join("; ", graph.Problems)}");
        return graph;
    }

    /// <summary>A graph of one looping state, for props that do one thing for ever.</summary>
    public static AnimationGraph Looping(string name, string state, AnimationClip clip) =>
        Checked(AnimationGraph.Define(name).State(state, clip, loop: true).Build());
}
