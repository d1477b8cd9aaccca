using System.Reflection;
using Triform.Platform.Core;
using Triform.Platform.Services;
using Triform.Platform.Storage;

namespace Triform.Game.Tests.autoplay;

/// <summary>
/// The demo swaps the engine's store and analytics under running scenes; that only holds while every component
/// asks the engine for them when it needs them. One that kept its own reference would go on writing the real ones.
/// </summary>
public class StandInReachTests
{
    [Fact]
    public void NoComponentOrStaticOfTheGameKeepsAStoreOrAnalyticsOfItsOwn()
    {
        var keeping = new List<string>();
        foreach (var t in typeof(Triform.Game.front_end.MainMenu).Assembly.GetTypes())
        {
            var which = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            if (typeof(Component).IsAssignableFrom(t)) which |= BindingFlags.Instance;
            foreach (var f in t.GetFields(which))
            {
                if (typeof(IPreferenceStore).IsAssignableFrom(f.FieldType) || typeof(IAnalytics).IsAssignableFrom(f.FieldType)) keeping.Add($"{t.Name}.{f.Name}");
            }
        }
        Assert.Empty(keeping);
    }
}
