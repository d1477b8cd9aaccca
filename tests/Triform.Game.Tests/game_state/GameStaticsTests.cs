/*
 * Gives six statics of GameController, GameManager_1 and GameManager values that differ from their
 * start values, then checks each after GameStatics.ResetToAppStart. is_player_sound starts true,
 * so a reset that merely cleared everything would fail here.
 */
using Triform.Game.game_state;

namespace Triform.Game.Tests.game_state;

public class GameStaticsTests : GameTest
{
    [Fact]
    public void ResetRestoresAppStartValuesIncludingTheOneThatStartsTrue()
    {
        GameController.is_start_game = true;
        GameController.killed_monkey = 4;
        GameManager_1.is_player_sound = false;
        GameManager_1.Sound_value = 1f;
        GameManager_1.level_no = 7;
        GameManager.EnemyDied = 3;

        GameStatics.ResetToAppStart();

        Assert.False(GameController.is_start_game);
        Assert.Equal(0, GameController.killed_monkey);
        Assert.True(GameManager_1.is_player_sound);
        Assert.Equal(0f, GameManager_1.Sound_value);
        Assert.Equal(0, GameManager_1.level_no);
        Assert.Equal(0, GameManager.EnemyDied);
    }
}
