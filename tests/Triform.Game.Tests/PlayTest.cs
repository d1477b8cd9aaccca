using Triform.Game.content;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Services;

namespace Triform.Game.Tests;

/// <summary>
/// Base of the tests that play the game: the real build list on a headless engine, a fresh preference store,
/// and the statics as at app start. A test reads as what a player does and sees: open a scene, press a control
/// by its object's name, hold a key, wait until something shows.
/// </summary>
public abstract class PlayTest : GameTest
{
    protected PlayTest() : this(null)
    {
    }

    /// <param name="app">What the machine answers to quit, open and share; by default a recorder that opens web addresses only.</param>
    protected PlayTest(IAppServices? app) : this(app, new JournalStore())
    {
    }

    /// <param name="store">The store the engine plays on, for a test that restarts on the same preferences.</param>
    protected PlayTest(IAppServices? app, JournalStore store)
    {
        Store = store;
        Host = new HeadlessHost(new EngineOptions { Scenes = SceneCatalog.Create(), Store = Store, App = app, CatchComponentFaults = false });
    }

    protected HeadlessHost Host { get; }

    protected Engine Engine => Host.Engine;

    /// <summary>The preference store, empty at the start of every test; it notes every write.</summary>
    protected JournalStore Store { get; }

    /// <summary>Loads a scene of the build list by name (see <see cref="GameScenes"/>).</summary>
    protected void Open(string scene) => Host.Load(scene);

    /// <summary>Opens the level scene on a main level, as the menu's level button does.</summary>
    protected void OpenLevel(int level)
    {
        GameManager_1.level_no = level;
        Host.Load(GameScenes.LevelIndex);
    }

    /// <summary>Taps the shown button on the object of that name; fails with the reason when it cannot be tapped.</summary>
    protected void Press(string objectName) => Host.Press(objectName);

    /// <summary>Puts a finger down on a hold button and keeps it there.</summary>
    protected void PressDown(string objectName) => Host.PressDown(objectName);

    protected void PressUp(string objectName) => Host.PressUp(objectName);

    /// <summary>Holds a virtual button (a key) from the next frame on.</summary>
    protected void Hold(string virtualButton) => Host.Hold(virtualButton);

    protected void Release(string virtualButton) => Host.Release(virtualButton);

    /// <summary>Holds a virtual axis (-1..1) from the next frame on.</summary>
    protected void SetAxis(string axis, float value) => Host.SetAxis(axis, value);

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Lets this much game time pass.</summary>
    protected void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds; fails saying <paramref name="what"/> was awaited.</summary>
    protected void WaitUntil(Func<bool> condition, string what, float maxSeconds = 10f) => Host.StepUntil(condition, maxSeconds, what);

    /// <summary>An active object of that name is in the scene: a panel, a label, a body is shown.</summary>
    protected bool Shows(string objectName) => Host.IsShown(objectName);

    /// <summary>What the shown label of that name reads, colour tags left out.</summary>
    protected string TextOf(string labelName) => Host.FindLabel(labelName).PlainText;

    /// <summary>The active object of that name; fails naming it when there is none.</summary>
    protected SceneObject Find(string objectName) =>
        Engine.Objects.FindByName(objectName) ?? throw new InvalidOperationException($"no active object named '{objectName}' in '{Engine.Scenes.ActiveName}'");

    protected SceneObject FindTagged(string tag) =>
        Engine.Objects.FindWithTag(tag) ?? throw new InvalidOperationException($"no active object tagged '{tag}' in '{Engine.Scenes.ActiveName}'");
}
