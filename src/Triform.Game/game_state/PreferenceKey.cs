using Triform.Platform.Storage;

namespace Triform.Game.game_state;

/// <summary>One key of the preference store: its type (int or float, never both), its owner and its default.</summary>
public sealed record PreferenceKey(string Name, PreferenceGroup Group, DefaultRule Rule, PreferenceValue Default)
{
    public bool IsFloat => Default.IsFloat;

    public static PreferenceKey Int(string name, PreferenceGroup group, DefaultRule rule, int value) =>
        new(name, group, rule, PreferenceValue.Of(value));

    public static PreferenceKey Float(string name, PreferenceGroup group, DefaultRule rule, float value) =>
        new(name, group, rule, PreferenceValue.Of(value));
}
