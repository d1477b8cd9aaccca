/*
 * Checks particle emission, lifetime, motion and appearance, along with the gradient that colours
 * particles over their life. Each emitter test configures an emitter through the Emitter helper,
 * advances the headless host by steps or seconds of game time, and reads the live particles back.
 * Bursts are expected to be present as soon as the helper returns, before any step.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    private readonly HeadlessHost host = new();

    private Engine E => host.Engine;

    private ParticleEmitter Emitter(Action<ParticleEmitter> setup, Vector3 at = default)
    {
        // The build bracket holds the emitter back until setup has run. Without it the burst could
        // go off with default settings, and the counts read straight after this call would be
        // wrong.
        E.Lifecycle.BeginBuild();
        var o = E.Create("fx");
        o.Transform.Position = at;
        var e = o.AddComponent<ParticleEmitter>();
        setup(e);
        E.Lifecycle.EndBuild();
        return e;
    }

    [Fact]
    public void BurstLivesItsLifetimeAndFalls()
    {
        var e = Emitter(x =>
        {
            x.Burst = 30;
            x.LifetimeMin = x.LifetimeMax = 0.5f;
            // With no starting speed, gravity is the only thing that can move the particles, so
            // any drop below y = 10 comes from it.
            x.SpeedMin = x.SpeedMax = 0f;
        }, new Vector3(0f, 10f, 0f));
        Assert.Equal(30, e.Count);
        host.StepSeconds(0.25f);
        Assert.Equal(30, e.Count);
        foreach (var p in e.Particles) Assert.True(p.Position.Y < 10f, "gravity pulls particles down");
        // Brings the total to 0.55 s, just past the 0.5 s lifetime.
        host.StepSeconds(0.3f);
        Assert.Equal(0, e.Count);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void ContinuousStreamEmitsAtItsRateUpToTheCap()
    {
        var e = Emitter(x =>
        {
            x.Burst = 0;
            x.Continuous = true;
            x.Rate = 20f;
            // A lifetime far beyond the test means no particle dies, so the count equals the
            // number emitted: 20 a second for one second, give or take one at the step boundary.
            x.LifetimeMin = x.LifetimeMax = 100f;
        });
        host.StepSeconds(1f);
        Assert.InRange(e.Count, 19, 21);

        var capped = Emitter(x =>
        {
            x.Burst = 500;
            x.MaxParticles = 50;
        });
        Assert.Equal(50, capped.Count);
    }

    [Fact]
    public void ContinuousStreamStopsAfterItsDurationAndDestroysWhenAsked()
    {
        var e = Emitter(x =>
        {
            x.Burst = 0;
            x.Continuous = true;
            x.Rate = 30f;
            x.Duration = 0.5f;
            x.LifetimeMin = x.LifetimeMax = 0.2f;
            x.DestroyWhenDone = true;
        });
        // At 0.4 s the 0.5 s stream is still running. The last particles, born near 0.5 s, die
        // near 0.7 s, and only then may the object go.
        host.StepSeconds(0.4f);
        Assert.True(e.IsPlaying);
        host.StepUntil(() => e.IsDestroyed, 2f, "the finished effect removes its object");
        Assert.True(e.Object.IsDestroyed);
        Assert.Empty(E.Render.Emitters);
    }

    [Fact]
    public void SizeAndColourFollowTheirCurvesOverLife()
    {
        var e = Emitter(x =>
        {
            x.Burst = 1;
            x.LifetimeMin = x.LifetimeMax = 1f;
            x.StartSize = 2f;
            x.SizeOverLife = Curve.Linear(0f, 1f, 1f, 0f);
            x.StartColor = new Rgba(1f, 0.5f, 0f);
            x.ColorOverLife = new ColorGradient(Rgba.White, Rgba.White.WithAlpha(0f));
        });
        // At half of the 1 s life the curve gives 0.5, so size is 2 x 0.5 = 1 and alpha is 1 x 0.5
        // = 0.5. Green stays 0.5 because the gradient is white throughout and multiplies the start
        // colour.
        host.StepSeconds(0.5f);
        var p = e.Particles[0];
        Assert.InRange(p.Size, 0.9f, 1.1f);
        Assert.InRange(p.Color.A, 0.45f, 0.55f);
        Assert.Equal(0.5f, p.Color.G, 3);
    }

    [Fact]
    public void SpreadKeepsDirectionsInsideTheCone()
    {
        var e = Emitter(x =>
        {
            x.Burst = 100;
            x.Spread = 20f;
            x.Gravity = 0f;
            x.SpeedMin = x.SpeedMax = 1f;
        });
        foreach (var p in e.Particles)
        {
            // Spread is the full opening of the cone, so 20 degrees allows 10 to either side of
            // the z axis; the extra 0.01 absorbs rounding.
            Assert.True(Mathx.AngleBetween(p.Velocity, Vector3.UnitZ) <= 10.01f);
        }
    }

    [Fact]
    public void FrozenTimeFreezesParticlesAndEffectsLeaveTheGameRandomAlone()
    {
        // Seeded like the engine's own generator, so both give the same first number only if the
        // emitter drew nothing from the engine's.
        var reference = new EngineRandom(new EngineOptions().Seed);
        var e = Emitter(x => x.Burst = 10);
        var before = e.Particles[0].Position;
        E.Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(before, e.Particles[0].Position);
        Assert.Equal(reference.NextUInt(), E.Random.NextUInt());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0f)]
    public void GradientBlendsBetweenKeys(float t, float red)
    {
        // Keys are added out of order and must still be sorted by time. At 0.25 the result is
        // halfway from black at 0 to red at 0.5, so red is 0.5; times outside 0 to 1 take the
        // nearest end key.
        var g = new ColorGradient().Add(1f, Rgba.Black).Add(0f, Rgba.Black).Add(0.5f, Rgba.Red);
        Assert.Equal(red, g.Evaluate(t).R, 4);
        Assert.Equal(Rgba.White, new ColorGradient().Evaluate(t));
    }
}
