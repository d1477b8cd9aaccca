using Triform.Platform.Core;

namespace Triform.Platform.Input;

/// <summary>Named virtual buttons, axes and the pointer, as seen during one frame.</summary>
public sealed class InputState
{
    private readonly Engine engine;

    internal InputState(Engine engine) => this.engine = engine;

    internal void BeginFrame() => _ = engine;
}
