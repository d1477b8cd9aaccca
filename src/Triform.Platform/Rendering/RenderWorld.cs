using Triform.Platform.Core;

namespace Triform.Platform.Rendering;

/// <summary>What there is to draw: renderers, lights, cameras and particles of the active scene.</summary>
public sealed class RenderWorld
{
    private readonly Engine engine;

    internal RenderWorld(Engine engine) => this.engine = engine;

    internal void Update(float dt)
    {
        _ = engine;
        _ = dt;
    }
}
