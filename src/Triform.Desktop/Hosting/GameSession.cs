using System.Globalization;
using Triform.Desktop.Launch;
using Triform.Game.content;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Logging;
using Triform.Platform.Scenes;

namespace Triform.Desktop.Hosting;

/// <summary>The engine with the program's services and build list, shared by the window and the headless loop.</summary>
public sealed class GameSession
{
    private GameSession(Engine engine, SceneDefinition start, DesktopServices services)
    {
        Engine = engine;
        StartScene = start;
        Services = services;
    }

    public Engine Engine { get; }

    public SceneDefinition StartScene { get; }

    public DesktopServices Services { get; }

    /// <summary>
    /// Null when the asked-for scene is not in the build list or the window's screenshot cannot be written; the
    /// reason is written to <paramref name="error"/>.
    /// </summary>
    public static GameSession? Create(LaunchOptions options, TextWriter error, SceneList? scenes = null)
    {
        scenes ??= SceneCatalog.Create();
        // A mission level asked for opens the mission scene on it, unless a scene is named as well.
        var start = Resolve(scenes, options.Scene ?? (options.MissionLevel != null ? GameScenes.MissionLevel : null), options.Level != null);
        if (start == null)
        {
            error.WriteLine($"triform: no scene '{options.Scene}'; the build list has:");
            foreach (var s in scenes.All) error.WriteLine($"  {s.Index}  {s.Name}");
            return null;
        }
        if (!options.Headless && options.Screenshot is { } shot && ScreenCapture.WhyNotWritable(shot) is { } why)
        {
            error.WriteLine($"triform: --screenshot '{shot}' cannot be written: {why}");
            return null;
        }
        // The level scene builds the level the menu chose; from the command line, this is that choice.
        if (options.Level is { } level) GameManager_1.level_no = level;
        var services = DesktopServices.Create(options);
        if (options.MissionLevel is { } mission) services.Store.SetInt(PreferenceKeys.Level, mission);
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? 12345,
            Scenes = scenes,
            Store = services.Store,
            App = services.App,
            Analytics = services.Analytics,
            Log = services.Log,
        });
        return new GameSession(engine, start, services);
    }

    public void LoadStartScene() => Engine.Scenes.Load(StartScene.Index);

    private static SceneDefinition? Resolve(SceneList scenes, string? asked, bool levelChosen)
    {
        // Not given is the start scene, or the level scene when a level is; given empty is a name like any other,
        // and no scene has it.
        if (asked == null && levelChosen) return scenes.ByIndex(GameScenes.LevelIndex);
        if (asked == null) return scenes.ByName(SceneCatalog.StartScene) ?? scenes.ByIndex(0);
        if (int.TryParse(asked, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) return scenes.ByIndex(index);
        return scenes.ByName(asked);
    }
}
