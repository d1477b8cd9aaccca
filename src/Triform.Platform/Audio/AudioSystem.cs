using Triform.Platform.Core;

namespace Triform.Platform.Audio;

/// <summary>Owns the sound output that sources play through.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;

    internal AudioSystem(Engine engine) => this.engine = engine;

    internal void Update() => _ = engine;
}
