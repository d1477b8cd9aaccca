using System.Reflection;
using Triform.Platform.Core;
using Triform.Platform.Input;

namespace Triform.Platform.Tests.Hosting;

/// <summary>Writes down, frame by frame, every virtual button that went down, the axes and where the pointer pressed.</summary>
public sealed class InputTrace : Component
{
    /// <summary>Every button name the game and the program agree on.</summary>
    public static readonly string[] ButtonNames = typeof(InputNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name is not nameof(InputNames.Horizontal) and not nameof(InputNames.Vertical))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    public readonly List<string> Lines = new();
    public readonly HashSet<string> Pressed = new();
    public readonly HashSet<float> HorizontalSeen = new();

    protected override void OnFrame()
    {
        var input = Engine.Input;
        long frame = Engine.Time.FrameCount;
        foreach (var name in ButtonNames)
        {
            if (!input.GetButtonDown(name)) continue;
            Pressed.Add(name);
            Lines.Add($"{frame} {name}");
        }
        HorizontalSeen.Add(input.GetAxis(InputNames.Horizontal));
        if (input.PointerPressed) Lines.Add($"{frame} pointer {input.PointerPressPosition}");
    }
}
