using System.Numerics;

namespace Triform.Platform.Input;

/// <summary>The virtual input fed before one frame: buttons held, axes with their values, the pointer.</summary>
public sealed record InputFrame(string[] Held, KeyValuePair<string, float>[] Axes, Vector2 Pointer, bool PointerDown);
