using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// Ends a one-shot effect: destroys its object once every emitter below it has stopped and lost its last
/// particle, or at <see cref="MaxLifetime"/> whatever is left. Kept on the root, so a reusing template gets its
/// whole tree back.
/// </summary>
public sealed class EffectLifetime : Component
{
    /// <summary>Seconds the effect lasts at least (a light may outlive its particles).</summary>
    public float MinLifetime = 0.2f;

    /// <summary>Seconds after which the effect goes whatever is still alive.</summary>
    public float MaxLifetime = 6f;

    /// <summary>The emitters watched; filled by the builder.</summary>
    public List<ParticleEmitter> Emitters = new();

    [NotCloned] private float age;

    public float Age => age;

    protected override void OnEnabled() => age = 0f;

    protected override void OnFrame()
    {
        age += Time.Delta;
        if (age < MinLifetime) return;
        if (age < MaxLifetime)
        {
            for (int i = 0; i < Emitters.Count; i++)
            {
                var e = Emitters[i];
                if (Present(e) && e.IsActiveAndEnabled && e.IsAlive) return;
            }
        }
        Destroy(Object);
    }
}
