using Triform.Platform.Hosting;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Rendering;

public class ParticleBadInputTests
{
    /// <summary>
    /// A lifetime that came out as not-a-number (a value divided by a zero setting) is bad input: the particles
    /// must still die and a one-shot effect must still go away, with a line in the log, not linger for ever.
    /// </summary>
    [Fact]
    public void ParticlesWithANotANumberLifetimeStillDie()
    {
        var host = new HeadlessHost();
        var o = host.Engine.Create("blast");
        var emitter = (ParticleEmitter)o.AddComponent(new ParticleEmitter { LifetimeMin = float.NaN, LifetimeMax = 1f, Burst = 10, DestroyWhenDone = true });
        host.Step(1);
        Assert.True(emitter.Count > 0);

        host.StepSeconds(5f);

        Assert.Equal(0, emitter.Count);
        Assert.True(o.IsDestroyed, "the one-shot effect was never destroyed");
    }
}
