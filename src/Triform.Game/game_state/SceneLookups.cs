using Triform.Platform.Core;

namespace Triform.Game.game_state;

/// <summary>What the components of a scene said they rely on, gathered one component at a time.</summary>
public sealed class SceneLookups
{
    private readonly List<SceneLookup> items = new();
    private Component? by;

    public IReadOnlyList<SceneLookup> Items => items;

    /// <summary>Asks one component for its declarations.</summary>
    public void Gather(Component component)
    {
        if (component is not ISceneLookups declaring) return;
        by = component;
        declaring.DeclareLookups(this);
        by = null;
    }

    /// <summary>An object with this tag must be in the scene.</summary>
    public SceneLookups Tag(string tag)
    {
        items.Add(new SceneLookup(LookupKind.Tag, tag, Declarer()));
        return this;
    }

    /// <summary>An object with this name must be in the scene.</summary>
    public SceneLookups ObjectNamed(string name)
    {
        items.Add(new SceneLookup(LookupKind.ObjectName, name, Declarer()));
        return this;
    }

    /// <summary>A list of references whose entries <paramref name="first"/>..<paramref name="last"/> are read.</summary>
    public SceneLookups Indexes<T>(string listName, IReadOnlyList<T?>? list, int first, int last) where T : class
    {
        int count = list?.Count ?? 0;
        int empty = -1;
        for (int i = first; i <= last && i < count; i++)
        {
            if (IsMissing(list![i]))
            {
                empty = i;
                break;
            }
        }
        items.Add(new SceneLookup(LookupKind.IndexedList, listName, Declarer(), count, first, last, empty));
        return this;
    }

    /// <summary>A list of values (numbers) of this length whose entries <paramref name="first"/>..<paramref name="last"/> are read.</summary>
    public SceneLookups Indexes(string listName, int count, int first, int last)
    {
        items.Add(new SceneLookup(LookupKind.IndexedList, listName, Declarer(), count, first, last));
        return this;
    }

    private Component Declarer() =>
        by ?? throw new InvalidOperationException("declarations are gathered through Gather(component)");

    private static bool IsMissing(object? entry) => entry switch
    {
        null => true,
        SceneObject o => o.IsDestroyed,
        Component c => !Component.Present(c),
        _ => false,
    };
}
