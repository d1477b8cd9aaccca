using Triform.Platform.Core;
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
    {
        Target = target;
        View = new ScreenView(engine);
        Pad = new VirtualPad(engine.Input);
        Watch = new OutcomeWatch(target);
        if (plays) brain = target.Mission ? new MissionLevelBrain() : new MainLevelBrain();
    }

    public PlayTarget Target { get; }

    public ScreenView View { get; }

    public VirtualPad Pad { get; }

    public OutcomeWatch Watch { get; }

    public IPlayBrain? Brain => brain;

    public bool Done => Watch.Outcome != null;

    /// <summary>Call just before each engine frame; false once the outcome is known (the pad is let go then).</summary>
    public bool BeforeFrame(float screenWidth = Platform.UI.UiSystem.ReferenceWidth, float screenHeight = Platform.UI.UiSystem.ReferenceHeight)
    {
        View.Rebuild();
        if (!Watch.Observe(View))
        {
            if (brain != null) Pad.LetGo();
            return false;
        }
        if (brain == null) return true;
        Pad.ScreenSize = new System.Numerics.Vector2(screenWidth, screenHeight);
        Pad.Advance();
        brain.Think(View, Pad);
        return true;
    }
}
