/*
 * Feeds ray hits straight into HitMaterial and EffectShield, with no projectile in flight. HitOn
 * casts a ray at the range's target to get a genuine hit; the test hands it to the component and
 * reads back position, colour and particles. Results of the call itself are read before the host
 * steps again, because stepping would move particles and fade the flare.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Tests.Packages.Effects;

/// <summary>What a hit leaves on the surface: sparks turned out of it in its colour, and a shield's flare.</summary>
public class HitReactionTests
{
    private readonly EffectRange range = new();

    private static RayHit HitOn(SceneObject target, Vector3 from)
    {
        var collider = target.GetComponent<Collider>()!;
        // The ray runs from the given point to the target's centre, so it meets the face turned to
        // that point. From (0, 1, 0) it strikes the face at Z = 19.5, whose normal points along
        // -Z.
        Assert.True(collider.Raycast(from, target.Transform.Position - from, out var hit));
        return hit;
    }

    [Fact]
    public void SparksAreThrownFromTheHitPointOutOfTheSurfaceInItsColour()
    {
        var hit = HitOn(range.Target, new Vector3(0f, 1f, 0f));
        var sparks = range.E.Spawn(EffectTemplates.ImpactSparks(range.E));
        sparks.SetParent(range.Target);
        // The sparks start at the target's centre, so only UpdateMaterial can bring them to the
        // hit point.
        sparks.Transform.LocalPosition = Vector3.Zero;

        sparks.GetComponent<HitMaterial>()!.UpdateMaterial(hit);

        Assert.Equal(hit.Point, sparks.Transform.Position);
        Assert.Equal(-1f, sparks.Transform.Forward.Z, 3);
        var chips = sparks.FindChild("Chips")!.GetComponent<ParticleEmitter>()!;
        var target = range.Target.GetComponent<MeshRenderer>()!.Material!.Color;
        // The target's colour has 0.9 blue against 0.2 red, so tinted chips must lean the same
        // way.
        Assert.True(chips.StartColor.B > chips.StartColor.R, "the chips took on the blue of the target");
        Assert.Equal(target, sparks.GetComponent<HitMaterial>()!.LastSurface);
        foreach (var p in chips.Particles) Assert.Equal(hit.Point, p.Position);
    }

    [Fact]
    public void AShieldFlaresAtAHitAndSettlesBack()
    {
        // Built as a scene builder does, so that hooks run once every field is set.
        range.E.Lifecycle.BeginBuild();
        var shell = range.E.Create("Shell");
        var renderer = shell.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = new Material("shield", new Rgba(0.3f, 0.7f, 1f));
        var ripple = shell.AddChild("Ripple").AddComponent<ParticleEmitter>();
        EffectLooks.Ripple(ripple);
        var shield = range.Target.AddComponent<EffectShield>();
        shield.Surface = renderer;
        shield.Ripple = ripple;
        range.E.Lifecycle.EndBuild();
        range.Host.Step();
        // The resting alpha is taken after one frame, once the shield has started and before it is
        // hit.
        float rest = renderer.Material!.Color.A;

        var hit = HitOn(range.Target, new Vector3(0f, 1f, 0f));
        shield.ReactToCollision(new CollisionInfo { Hit = hit });
        // No frame has passed since the call, so the flare has to reach its peak within it.
        float peak = renderer.Material.Color.A;
        Assert.Equal(ripple.Burst, ripple.Count);
        Assert.Equal(hit.Point, ripple.Particles[0].Position);
        // A tenth of a second beyond the flare time leaves room for the alpha to settle fully.
        range.Host.StepSeconds(shield.FlareTime + 0.1f);

        Assert.Equal(1, shield.Hits);
        Assert.Equal(shield.RestAlpha, rest, 3);
        Assert.Equal(shield.FlareAlpha, peak, 3);
        Assert.Equal(shield.RestAlpha, renderer.Material.Color.A, 3);
    }
}
