/*
 * Loads scenes by their build index and checks that the index and name constants agree with the
 * scene catalog, whose start scene must hold the intro's index.
 */
using Triform.Game.content;
using Triform.Game.content.levels;
using Triform.Game.game_state;

namespace Triform.Game.Tests.content;

public class BuildListTests : PlayTest
{
    [Theory]
    [InlineData(GameScenes.IntroIndex, GameScenes.Intro)]
    [InlineData(GameScenes.MainMenuIndex, GameScenes.MainMenu)]
    [InlineData(GameScenes.LevelIndex, GameScenes.Level)]
    [InlineData(GameScenes.MissionMenuIndex, GameScenes.MissionMenu)]
    public void TheLoadingPanelsIndexesLandOnTheirScenes(int index, string name)
    {
        Host.Load(index);
        Assert.Equal(name, Engine.Scenes.ActiveName);
        Step();
        // No level was chosen before the load, so the level scene has to fall back on the first
        // entry of the level table.
        if (index == GameScenes.LevelIndex) Assert.Equal(LevelBuilder.RootName(LevelTable.First), FindTagged(Tags.Level).Name);
        Assert.NotNull(Engine.Render.MainCamera);
    }

    [Fact]
    public void TheProgramOpensOnTheIntroAtTheListsFirstPlace()
    {
        Assert.Equal(GameScenes.Intro, SceneCatalog.StartScene);
        Assert.Equal(GameScenes.IntroIndex, SceneCatalog.Create().ByName(SceneCatalog.StartScene)!.Index);
        Assert.NotNull(SceneCatalog.Create().ByName(SceneCatalog.StartScene));
    }
}
