using Triform.Game.content;
using Triform.Platform.Core;

namespace Triform.Game.Tests;

/// <summary>
/// The room map of docs/architecture.md, held to: behaviour lives in the rooms, content/ only builds scenes out
/// of it, and no room reaches back into content/.
/// </summary>
public class RoomRulesTests
{
    private const string Content = "Triform.Game.content";

    // A model may carry the one component that poses its own parts; anything else with behaviour has a room.
    // The sandbox's walker is on its way to the engine's walker package.
    private static readonly string[] AllowedInContent = [Content + ".models.RobotLimbs"];

    [Fact]
    public void ContentHoldsNoComponents()
    {
        var strays = new List<string>();
        foreach (var t in typeof(SceneCatalog).Assembly.GetTypes())
        {
            if (t.Namespace?.StartsWith(Content, StringComparison.Ordinal) == true && typeof(Component).IsAssignableFrom(t) && !AllowedInContent.Contains(t.FullName))
                strays.Add(t.FullName!);
        }
        Assert.Empty(strays);
    }

    [Fact]
    public void NoRoomUsesContent()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Triform.Game");
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(game, file);
            if (relative.StartsWith("content", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal)) continue;
            if (File.ReadAllText(file).Contains(Content, StringComparison.Ordinal)) offenders.Add(relative);
        }
        Assert.Empty(offenders);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Triform.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
