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
        InputNames.Fire1 => "J",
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
        InputNames.Next => "N",
        InputNames.Cancel => "Esc",
        InputNames.Submit => "Enter",
        _ => virtualButton,
    };
}
