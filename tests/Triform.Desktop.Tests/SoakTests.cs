using Triform.Bench.Soak;
using Triform.Desktop.Tests.Support;

namespace Triform.Desktop.Tests;

/// <summary>
/// A minute of the whole game under the random player: the main menu, then level 3 (the bike start, traffic,
/// soldiers and a drone wave), and whatever the presses lead to. It sets the game's statics, so it runs alone.
/// </summary>
[Collection(ProcessWideSettings.Name)]
public class SoakTests
{
    private static readonly SoakOptions AMinute = new()
    {
        Minutes = 1,
        Seed = 5,
        MainLevels = [3],
        MissionLevels = [],
        MenuSeconds = 5f,
        LevelSeconds = 40f,
    };

    [Fact]
    public void AMinuteOfRandomPlayBreaksNothingAndTheSameSeedDoesTheSame()
    {
        var first = new SoakRun(AMinute).Run();

        string found = string.Join("\n", first.Errors.Concat(first.Cases));
        Assert.True(first.Exceptions == 0, $"{first.Exceptions} exceptions:\n{found}");
        Assert.True(first.BadNumbers == 0, $"{first.BadNumbers} transforms not numbers:\n{found}");
        Assert.True(first.Fallen == 0, $"{first.Fallen} objects out of the arena:\n{found}");
        Assert.Contains("Gameplay 3", first.Visited);
        Assert.True(first.PlaySeconds > 20, $"only {first.PlaySeconds:0.0} s of play in the level");
        Assert.True(first.Touches > 10, $"only {first.Touches} touches");

        var again = new SoakRun(AMinute).Run();
        Assert.Equal(first.Counts, again.Counts);
    }
}
