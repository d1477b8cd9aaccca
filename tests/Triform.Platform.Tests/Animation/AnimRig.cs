using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Logging;

namespace Triform.Platform.Tests.Animation;

/// <summary>A headless engine and a way to put a controller with a graph on a fresh object.</summary>
public sealed class AnimRig
{
    public readonly HeadlessHost Host = new();

    public Engine E => Host.Engine;

    public AnimationController Add(AnimationGraph graph, string name = "actor") =>
        E.Create(name).AddComponent<AnimationController>().Use(graph);


    public int LogLines(string fragment) => E.Log.Recent.Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
