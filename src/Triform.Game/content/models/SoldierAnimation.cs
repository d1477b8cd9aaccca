using Triform.Platform.Animation;

namespace Triform.Game.content.models;

/// <summary>
/// The soldier's graph, run by the four flags its patrol sets: "Fire" wins over "Run", "Run" over "Idle", and with
/// none of them set it walks (a patrol walks from the start, before anything sets "Walk"). Firing shoulders the
/// rifle and sends "FireBullet" once a burst; "Dead" (played by name) falls and stays down.
/// </summary>
public static class SoldierAnimation
{
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Fire = "Fire";
    public const string Idle = "Idle";
    public const string Dead = "Dead";

    /// <summary>The soldier's operation each shot of the firing clip calls.</summary>
    public const string FireBullet = "FireBullet";

    /// <summary>Seconds between two shots while firing.</summary>
    public const float ShotEvery = 0.8f;

    public static readonly string[] Flags = { Walk, Run, Fire, Idle };

    public static AnimationGraph Graph(AnimationClip walk, AnimationClip run, AnimationClip fire, AnimationClip idle, AnimationClip dead)
    {
        var g = AnimationGraph.Define("soldier")
            .Bool(Walk).Bool(Run).Bool(Fire).Bool(Idle)
            .State(Walk, walk, loop: true)
            .State(Run, run, loop: true)
            .State(Fire, fire, loop: true)
            .State(Idle, idle, loop: true)
            .State(Dead, dead)
            .Default(Walk);
        // Each living state leaves for whichever state the flags ask for; the conditions never hold two at once.
        foreach (var from in new[] { Walk, Run, Fire, Idle })
        {
            if (from != Fire) g.Transition(from, Fire, t => t.WhenTrue(Fire));
            if (from != Run) g.Transition(from, Run, t => t.WhenTrue(Run).WhenFalse(Fire));
            if (from != Idle) g.Transition(from, Idle, t => t.WhenTrue(Idle).WhenFalse(Run).WhenFalse(Fire));
            if (from != Walk) g.Transition(from, Walk, t => t.WhenFalse(Idle).WhenFalse(Run).WhenFalse(Fire));
        }
        return ModelGraph.Checked(g.Build());
    }
}
