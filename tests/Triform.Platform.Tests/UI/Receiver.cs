/*
 * Appends one text line per call, in call order, to a list that a test compares with the calls and
 * arguments it expects.
 */
using Triform.Platform.Core;

namespace Triform.Platform.Tests.UI;

/// <summary>Public methods for controls to call by name; each writes what it got.</summary>
public sealed class Receiver : Component
{
    public List<string> Calls = new();

    public void Ping() => Calls.Add("ping");

    public void level_btn_pressed(int level_no) => Calls.Add($"level {level_no}");

    /// <summary>
    /// A null argument is written as "object null", so a missing object still leaves a line.
    /// </summary>
    public void sound_btn_click(SceneObject? sound) => Calls.Add($"object {sound?.Name ?? "null"}");

    public void Say(string words) => Calls.Add($"say {words}");

    public void Pointer_down_upward() => Calls.Add("down");

    public void Pointer_up_upward() => Calls.Add("up");

    public void Volume(float value) => Calls.Add($"volume {value}");
}
