using Triform.Platform.Animation;

namespace Triform.Game.content.models;

/// <summary>
/// The graph of everything that walks a route and can be shot: townsfolk and animals. Its route mover sets
/// "walking" near the player and "Running" otherwise, "Die" when shot; another mover clears "Idle"; the damage
/// handler plays "Dead" by name. With no flag set it walks. "Dead" holds until "Die" is clear and the mover asks
/// to walk or run again, so a body played dead stays down.
/// </summary>
public static class WalkerAnimation
{
    public const string Walking = "walking";
    public const string Running = "Running";
    public const string Die = "Die";
    public const string IdleFlag = "Idle";

    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Idle = "Idle";
    public const string Dead = "Dead";

    public static readonly string[] Flags = { Walking, Running, Die, IdleFlag };

    public static AnimationGraph Graph(string name, AnimationClip walk, AnimationClip run, AnimationClip idle, AnimationClip dead)
    {
        var g = AnimationGraph.Define(name)
            .Bool(Walking).Bool(Running).Bool(Die).Bool(IdleFlag)
            .State(Walk, walk, loop: true)
            .State(Run, run, loop: true)
            .State(Idle, idle, loop: true)
            .State(Dead, dead)
            .Default(Walk);
        foreach (var from in new[] { Walk, Run, Idle })
        {
            g.Transition(from, Dead, t => t.WhenTrue(Die));
            if (from != Walk) g.Transition(from, Walk, t => t.WhenTrue(Walking));
            if (from != Run) g.Transition(from, Run, t => t.WhenTrue(Running).WhenFalse(Walking));
            if (from != Idle) g.Transition(from, Idle, t => t.WhenTrue(IdleFlag).WhenFalse(Walking).WhenFalse(Running));
            if (from != Walk) g.Transition(from, Walk, t => t.WhenFalse(IdleFlag).WhenFalse(Walking).WhenFalse(Running));
        }
        g.Transition(Dead, Walk, t => t.WhenFalse(Die).WhenTrue(Walking));
        g.Transition(Dead, Run, t => t.WhenFalse(Die).WhenTrue(Running).WhenFalse(Walking));
        return ModelGraph.Checked(g.Build());
    }
}
