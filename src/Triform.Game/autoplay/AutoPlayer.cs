using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.UI;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// Plays a level from the screen alone: before every engine frame it looks at what the last frame showed,
/// watches for the outcome and, when it plays (not on a replay), answers on the virtual pad.
/// </summary>
public sealed class AutoPlayer
{
    private readonly IPlayBrain? brain;

    /// <param name="plays">False watches only: the input comes from elsewhere (a replay).</param>
    public AutoPlayer(Engine engine, PlayTarget target, bool plays = true)
        : this(engine, target, plays ? BrainFor(target) : null)
    {
    }

    /// <summary>With a brain of the caller's own, or none to watch only.</summary>
    public AutoPlayer(Engine engine, PlayTarget target, IPlayBrain? brain)
    {
        Target = target;
        View = new ScreenView(engine);
        Pad = new VirtualPad(engine.Input);
        Watch = new OutcomeWatch(target);
        this.brain = brain;
    }

    public PlayTarget Target { get; }

    public ScreenView View { get; }

    public VirtualPad Pad { get; }

    public OutcomeWatch Watch { get; }

    public IPlayBrain? Brain => brain;

    public bool Done => Watch.Outcome != null;

    /// <summary>Call just before each engine frame; false once the outcome is known (the pad is let go then).</summary>
    public bool BeforeFrame(float screenWidth = UiSystem.ReferenceWidth, float screenHeight = UiSystem.ReferenceHeight)
    {
        View.Rebuild();
        if (!Watch.Observe(View))
        {
            if (brain != null) Pad.LetGo();
            return false;
        }
        if (brain == null) return true;
        Pad.ScreenSize = new Vector2(screenWidth, screenHeight);
        Pad.Advance();
        brain.Think(View, Pad);
        return true;
    }

    /// <summary>The brain that plays a kind of level: the mission scene's screens and forms are its own.</summary>
    public static IPlayBrain BrainFor(PlayTarget target) => target.Mission ? new MissionLevelBrain() : new MainLevelBrain();
}
