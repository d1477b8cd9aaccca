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

    /// <summary>
    /// The bot plays from the screen alone: its room names no other room of the game, so it cannot read what a
    /// player could not see.
    /// </summary>
    [Fact]
    public void TheBotUsesTheEngineOnly()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Triform.Game");
        var autoplay = Path.Combine(game, "autoplay");
        var rooms = new List<string>();
        foreach (var dir in Directory.EnumerateDirectories(game))
        {
            string name = Path.GetFileName(dir);
            if (name is not ("autoplay" or "bin" or "obj")) rooms.Add("Triform.Game." + name);
        }
        Assert.Contains("Triform.Game.level_play", rooms);
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(autoplay, "*.cs", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            foreach (var room in rooms)
            {
                if (text.Contains(room, StringComparison.Ordinal)) offenders.Add($"{Path.GetFileName(file)} names {room}");
            }
        }
        Assert.Empty(offenders);

        // Compiled, its types reach no type of another room either (a using alias or a global using would hide from the text).
        var strays = new List<string>();
        foreach (var t in typeof(SceneCatalog).Assembly.GetTypes())
        {
            if (t.Namespace != "Triform.Game.autoplay") continue;
            foreach (var used in UsedTypes(t))
            {
                if (used.Namespace?.StartsWith("Triform.Game.", StringComparison.Ordinal) == true && used.Namespace != "Triform.Game.autoplay")
                    strays.Add($"{t.Name} uses {used.FullName}");
            }
        }
        Assert.Empty(strays);
    }

    private static IEnumerable<Type> UsedTypes(Type t)
    {
        const System.Reflection.BindingFlags All = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic |
                                                  System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly;
        if (t.BaseType != null) yield return t.BaseType;
        foreach (var i in t.GetInterfaces()) yield return i;
        foreach (var f in t.GetFields(All)) yield return f.FieldType;
        foreach (var p in t.GetProperties(All)) yield return p.PropertyType;
        foreach (var m in t.GetMethods(All))
        {
            yield return m.ReturnType;
            foreach (var a in m.GetParameters()) yield return a.ParameterType;
            var body = m.GetMethodBody();
            if (body == null) continue;
            foreach (var local in body.LocalVariables) yield return local.LocalType;
        }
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
