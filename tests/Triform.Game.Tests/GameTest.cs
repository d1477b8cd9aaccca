namespace Triform.Game.Tests;

/// <summary>Base of every game test: xunit builds a fresh instance per test, so each one starts from app start.</summary>
public abstract class GameTest
{
    protected GameTest() => GameStatics.ResetToAppStart();
}
