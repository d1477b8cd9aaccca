using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Services;
using Triform.Platform.Storage;
using Triform.Platform.UI;
using Triform.Platform.Vision;

namespace Triform.Game.autoplay;

/// <summary>
/// The game's demo: after a minute of game time on the main menu panel with nobody touching anything, the bot
/// takes the controls and plays, from the menu into the highest playable level and on, until a person touches
/// something. It plays on a copy of the preferences and with analytics kept in memory, so nothing it earns or
/// reports stays; a person's touch puts the real ones back and opens the menu.
/// Whether a person touched something is for the caller to say (<see cref="PersonActed"/>): the bot's own
/// presses go through the same virtual input and must not count.
/// </summary>
public sealed class DemoMode
{
    public const float IdleSeconds = 60f;

    // A minute summed from frame times is a hair short of 60 however exact the frames are.
    private const float Slack = 1e-3f;

    private readonly Engine engine;
    private readonly ScreenView view;
    private readonly VirtualPad pad;
    private DemoBrain? brain;
    private SceneObject? caption;
    private bool acted;

    public DemoMode(Engine engine)
    {
        this.engine = engine;
        view = new ScreenView(engine);
        pad = new VirtualPad(engine.Input);
    }

    /// <summary>Game seconds the main menu panel has stood untouched.</summary>
    public float IdleFor { get; private set; }

    public bool Playing => brain != null;

    /// <summary>The demo's player while it plays; null otherwise.</summary>
    public DemoBrain? Brain => brain;

    /// <summary>How many demos have started.</summary>
    public int Runs { get; private set; }

    /// <summary>The copy the latest demo plays or played on; null before the first.</summary>
    public ScratchPreferenceStore? Copy { get; private set; }

    /// <summary>What the latest demo reported to analytics, kept here instead of the real analytics.</summary>
    public RecordingAnalytics? Reported { get; private set; }

    /// <summary>A person pressed, clicked or moved something since the last frame; the next <see cref="BeforeFrame"/> acts on it.</summary>
    public void PersonActed() => acted = true;

    /// <summary>Just before each engine frame, with the window's size in pixels.</summary>
    public void BeforeFrame(float screenWidth = UiSystem.ReferenceWidth, float screenHeight = UiSystem.ReferenceHeight)
    {
        bool person = acted;
        acted = false;
        if (brain != null)
        {
            if (person)
            {
                Stop();
                return;
            }
            view.Rebuild();
            pad.ScreenSize = new Vector2(screenWidth, screenHeight);
            pad.Advance();
            brain.Think(view, pad, InMenu, engine.Time.UnscaledDelta);
            return;
        }
        if (person || !OnMainMenuPanel())
        {
            IdleFor = 0f;
            return;
        }
        IdleFor += engine.Time.Delta;
        if (IdleFor >= IdleSeconds - Slack) Start();
    }

    private bool InMenu => string.Equals(engine.Scenes.ActiveName, DemoNames.MenuScene, StringComparison.Ordinal);

    // Looked at only in the menu scene: elsewhere building the view every frame would be work for nothing.
    private bool OnMainMenuPanel()
    {
        if (!InMenu) return false;
        view.Rebuild();
        return view.TryControl(DemoNames.Missions, out var missions) && missions.Usable &&
               view.TryControl(DemoNames.Play, out var play) && play.Usable &&
               !view.TryControl(DemoNames.QuitYes, out _);
    }

    private void Start()
    {
        if (engine.StandingIn)
        {
            // Someone else plays on stand-ins already; the demo does not lay its own over theirs.
            IdleFor = 0f;
            return;
        }
        Copy = new ScratchPreferenceStore(engine.Store, engine.Log);
        Reported = new RecordingAnalytics();
        engine.StandIn(Copy, Reported);
        brain = new DemoBrain();
        caption = DemoCaption.Show(engine);
        Runs++;
        IdleFor = 0f;
        engine.Log.Info("demo: nobody at the controls for a minute; the bot plays on a copy of the progress until a key, a click or the mouse");
    }

    private void Stop()
    {
        pad.LetGo();
        brain = null;
        engine.Destroy(caption);
        caption = null;
        engine.EndStandIn();
        // The demo may have left on the results or the pause, which stop the clock.
        engine.Time.TimeScale = 1f;
        engine.Scenes.Load(DemoNames.MenuScene);
        engine.Log.Info("demo: ended by a person; back to the menu on the real progress");
    }
}
