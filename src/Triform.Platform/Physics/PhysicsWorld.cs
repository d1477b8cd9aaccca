using Triform.Platform.Core;

namespace Triform.Platform.Physics;

/// <summary>Moves bodies and reports contacts and trigger overlaps, once per fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    internal void Step(float dt)
    {
        _ = engine;
        _ = dt;
    }
}
