using Raylib_cs;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Desktop.Gallery;

/// <summary>
/// What the tour does, as a player would, in order: press a button shown on screen, hold a key, wait, wait for
/// something to show, take a picture. Waits are in tour time (frames times the fixed frame time), which runs on
/// while the game is paused.
/// </summary>
public sealed class TourScript
{
    /// <summary>How long a button may take to come up: a scene load through a loading panel takes five seconds.</summary>
    public const float ButtonWait = 15f;

    private readonly List<TourStep> steps = new();

    public TourScript(TourKeys keys) => Keys = keys;

    public TourKeys Keys { get; }

    public IReadOnlyList<TourStep> Steps => steps;

    /// <summary>Presses the button of that name once it is shown and usable.</summary>
    public TourScript Press(string button, float within = ButtonWait) =>
        Add(new TourStep($"press '{button}'", (e, _) => TryPress(e, button), within));

    /// <summary>Presses it if it comes up within the time, and goes on without it if not (a tutorial shown once).</summary>
    public TourScript PressIfShown(string button, float within) =>
        Add(new TourStep($"press '{button}' if it shows", (e, _) => TryPress(e, button), within) { Optional = true });

    public TourScript Wait(float seconds) => Add(new TourStep($"wait {seconds} s", (_, t) => t >= seconds, seconds + 1f));

    public TourScript Until(string what, Func<Engine, bool> condition, float within) =>
        Add(new TourStep(what, (e, _) => condition(e), within));

    /// <summary>Waits for the scene of that name to be the active one with the button shown, then lets it settle.</summary>
    public TourScript Reach(string scene, string button, float within = ButtonWait)
    {
        Until($"scene '{scene}' with '{button}' shown", e => e.Scenes.ActiveName == scene && Usable(e, button) != null, within);
        return Wait(0.5f);
    }

    public TourScript Do(string what, Action<Engine> action) =>
        Add(new TourStep(what, (e, _) =>
        {
            action(e);
            return true;
        }, 1f));

    public TourScript Hold(KeyboardKey key) => Do($"hold {key}", _ => Keys.Hold(key));

    public TourScript Release(KeyboardKey key) => Do($"let go of {key}", _ => Keys.Release(key));

    public TourScript Picture(string file) => Add(new TourStep($"picture {file}", (_, _) => true, 1f, file));

    private TourScript Add(TourStep step)
    {
        steps.Add(step);
        return this;
    }

    private static bool TryPress(Engine engine, string name)
    {
        var button = Usable(engine, name);
        if (button == null) return false;
        button.Click();
        return true;
    }

    private static UiButton? Usable(Engine engine, string name)
    {
        var button = engine.Ui.FindShown<UiButton>(name);
        return button is { Interactable: true } ? button : null;
    }
}
