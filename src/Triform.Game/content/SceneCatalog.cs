using Triform.Game.content.intro;
using Triform.Game.content.levels;
using Triform.Game.content.menu;
using Triform.Game.content.mission;
using Triform.Game.content.range;
using Triform.Game.content.sandbox;
using Triform.Game.game_state;
using Triform.Platform.Scenes;

namespace Triform.Game.content;

/// <summary>
/// The build list the program plays. The first five places are fixed (<see cref="GameScenes"/>): the loading
/// panels load them by index; the rest are reached by name.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene the program opens when the command line names none.</summary>
    public const string StartScene = GameScenes.Start;

    /// <summary>The main levels the level scene can build.</summary>
    public const int FirstLevel = LevelTable.First;

    public const int LastLevel = LevelTable.Last;

    public static SceneList Create()
    {
        var list = new SceneList()
            .Add(GameScenes.Intro, IntroScene.Build)
            .Add(GameScenes.MainMenu, MainMenuScene.Build)
            .Add(GameScenes.Level, LevelScene.Build)
            .Add(GameScenes.MissionMenu, MissionMenuScene.Build)
            .Add(GameScenes.MissionLevel, MissionScene.Build)
            .Add(GameScenes.CombatRange, CombatRangeScene.Build)
            .Add(GameScenes.Sandbox, SandboxScene.Build);
        Pin(list, GameScenes.IntroIndex, GameScenes.Intro);
        Pin(list, GameScenes.MainMenuIndex, GameScenes.MainMenu);
        Pin(list, GameScenes.LevelIndex, GameScenes.Level);
        Pin(list, GameScenes.MissionMenuIndex, GameScenes.MissionMenu);
        Pin(list, GameScenes.MissionLevelIndex, GameScenes.MissionLevel);
        return list;
    }

    // The indexes are read by code that never sees this list; a reordering here must not go unnoticed.
    private static void Pin(SceneList list, int index, string name)
    {
        if (list.ByIndex(index)?.Name != name) throw new InvalidOperationException($"build list: place {index} must be '{name}'");
    }
}
