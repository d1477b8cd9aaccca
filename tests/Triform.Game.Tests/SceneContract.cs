using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.Tests;

/// <summary>
/// What a built scene must hold for its components: every control binding reaches a public method that takes what
/// the binding hands over, every tag and object name a component declared it looks up is carried by some object
/// of the scene (shown or hidden), and every list indexed by level or form has the entries its users read.
/// </summary>
public static class SceneContract
{
    public static List<string> Check(Engine engine)
    {
        var problems = new List<string>();
        var tags = new HashSet<string>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var lookups = new SceneLookups();
        engine.Objects.Walk(o =>
        {
            tags.Add(o.Tag);
            names.Add(o.Name);
            foreach (var c in o.Components)
            {
                lookups.Gather(c);
                if (c is UiButton b)
                {
                    Bindings(problems, b, "click", b.ClickBindings);
                    Bindings(problems, b, "pointer down", b.PointerDownBindings);
                    Bindings(problems, b, "pointer up", b.PointerUpBindings);
                }
                if (c is UiSlider { OnValueChanged: { } changed } s && changed.Problem(typeof(float)) is { } why)
                    problems.Add($"slider '{s.Name}': {why}");
            }
        });
        foreach (var l in lookups.Items)
        {
            bool met = l.Kind switch
            {
                LookupKind.Tag => tags.Contains(l.Name),
                LookupKind.ObjectName => names.Contains(l.Name),
                _ => l.ListCovered,
            };
            if (met) continue;
            problems.Add(l.Kind == LookupKind.IndexedList
                ? $"{l}, but it has {l.Count} entries{(l.EmptyEntry >= 0 ? $" and entry {l.EmptyEntry} is empty" : "")}"
                : $"{l}, but no object {(l.Kind == LookupKind.Tag ? "has that tag" : "has that name")}");
        }
        return problems;
    }

    private static void Bindings(List<string> problems, UiButton button, string what, List<UiBinding> bindings)
    {
        foreach (var binding in bindings)
        {
            if (binding.Problem() is { } why) problems.Add($"button '{button.Name}' ({what}): {why}");
        }
    }
}
