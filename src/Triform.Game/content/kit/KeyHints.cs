using Triform.Platform.Input;

namespace Triform.Game.content.kit;

/// <summary>
/// The key a player presses for a virtual button, as a button's hint shows it. The desktop program maps the
/// keys; these are the first key of each of its mappings.
/// </summary>
public static class KeyHints
{
    public static string For(string virtualButton) => virtualButton switch
    {
        InputNames.Fire => "J",
        InputNames.Fire1 => "N",
        InputNames.Fire2 => "K",
        InputNames.Jump => "Space",
        InputNames.Run => "Shift",
        InputNames.TurnLeft => "Z",
        InputNames.TurnRight => "X",
        InputNames.ChangeForm => "Tab",
        InputNames.ChangeFirst => "1",
        InputNames.ChangeSecond => "2",
        InputNames.Restart => "R",
        InputNames.Home => "H",
        InputNames.Next => "Enter",
        InputNames.Cancel => "Esc",
        InputNames.Submit => "Enter",
        InputNames.Choice1 => "1",
        InputNames.Choice2 => "2",
        InputNames.Choice3 => "3",
        InputNames.Choice4 => "4",
        _ => virtualButton,
    };
}
