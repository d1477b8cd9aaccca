using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>Hands the pointer to the topmost usable control of the visible canvases.</summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    internal void Dispatch() => _ = engine;
}
