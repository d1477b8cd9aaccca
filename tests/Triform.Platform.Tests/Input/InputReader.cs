using Triform.Platform.Core;

namespace Triform.Platform.Tests.Input;

/// <summary>Writes down, in its frame hook, what a game component sees of one virtual button.</summary>
public sealed class InputReader : Component
{
    public string Button = "Fire1";
    public List<string> Seen = new();

    protected override void OnFrame()
    {
        var input = Engine.Input;
        Seen.Add($"{(input.GetButtonDown(Button) ? "D" : "")}{(input.GetButton(Button) ? "H" : "")}{(input.GetButtonUp(Button) ? "U" : "")}");
    }
}
