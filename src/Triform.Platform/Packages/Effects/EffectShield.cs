using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// A shield round an object: when a shot reports a collision with it, a ripple of light runs out from the hit
/// point and the shield's surface flares up and settles back.
/// </summary>
public sealed class EffectShield : Component
{
    /// <summary>The emitter that throws the ripple; moved to each hit point. Optional.</summary>
    public ParticleEmitter? Ripple;

    /// <summary>The see-through shell that flares; it gets a material of its own. Optional.</summary>
    public MeshRenderer? Surface;

    /// <summary>Opacity of the shell at rest and at the peak of a flare.</summary>
    public float RestAlpha = 0.18f;
    public float FlareAlpha = 0.6f;

    /// <summary>Seconds a flare takes to settle.</summary>
    public float FlareTime = 0.35f;

    [NotCloned] private float flare;
    [NotCloned] private int hits;
    [NotCloned] private Material? own;

    public int Hits => hits;

    /// <summary>How far the shell is into a flare: 1 just hit, 0 at rest.</summary>
    public float Flare => flare;

    /// <summary>The shield's reaction to a collision reported against its object.</summary>
    public void ReactToCollision(CollisionInfo info)
    {
        hits++;
        flare = 1f;
        if (Surface != null && Surface.Material != own) TakeSurface();
        if (Ripple != null && Present(Ripple) && info.Hit.IsHit)
        {
            Ripple.Transform.Position = info.Hit.Point;
            if (info.Hit.Normal.LengthSquared() > 1e-8f) Ripple.Transform.Rotation = Mathx.LookRotation(info.Hit.Normal);
            Ripple.Emit(Ripple.Burst);
        }
        Shade();
    }

    // A shell's own material is made once per shield and kept when the shield comes back.
    internal override void ResetForReuse() { }

    protected override void OnEnabled()
    {
        if (Surface != null) TakeSurface();
    }

    /// <summary>Gives the shell a material of its own, like the one it was given, so the flare is this shield's alone.</summary>
    private void TakeSurface()
    {
        if (Surface == null) return;
        var shared = Surface.Material;
        if (shared != own || own == null)
        {
            own ??= new Material { Name = (shared?.Name ?? "shield") + " (shield)" };
            own.Color = shared?.Color ?? new Rgba(0.4f, 0.8f, 1f);
            own.MainTexture = shared?.MainTexture;
            own.Emission = 0.8f;
        }
        Surface.Material = own;
        Shade();
    }

    protected override void OnFrame()
    {
        // The shell may have been given after the shield woke, or swapped since.
        if (Surface != null && Surface.Material != own) TakeSurface();
        if (flare <= 0f) return;
        flare = FlareTime > 0f ? MathF.Max(0f, flare - Time.Delta / FlareTime) : 0f;
        Shade();
    }

    private void Shade()
    {
        if (own == null) return;
        own.Color = own.Color.WithAlpha(Mathx.Lerp(RestAlpha, FlareAlpha, flare));
    }
}
