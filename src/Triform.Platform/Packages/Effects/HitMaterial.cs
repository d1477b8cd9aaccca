using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// On a hit effect's root: given the ray hit, it places the effect on the hit point facing out of the surface,
/// tints the listed emitters toward the colour of the surface that was hit (chips of what was struck), and
/// throws its particles out again from there, since they first burst wherever the effect was spawned.
/// </summary>
public sealed class HitMaterial : Component
{
    /// <summary>Emitters whose colour takes on some of the surface's.</summary>
    public List<ParticleEmitter> Tinted = new();

    /// <summary>How much of the surface colour the tinted emitters take, 0 to 1.</summary>
    public float SurfaceShare = 0.65f;

    [NotCloned] private readonly List<ParticleEmitter> all = new();

    /// <summary>The surface colour taken at the last update, white when the hit object shows no material.</summary>
    public Rgba LastSurface { get; private set; } = Rgba.White;

    public void UpdateMaterial(RayHit hit)
    {
        if (!hit.IsHit) return;
        Transform.Position = hit.Point;
        if (hit.Normal.LengthSquared() > 1e-8f) Transform.Rotation = Mathx.LookRotation(hit.Normal);
        var surface = hit.Object!.GetComponentInChildren<MeshRenderer>()?.Material ?? hit.Object.GetComponentInParent<MeshRenderer>()?.Material;
        LastSurface = surface?.Color ?? Rgba.White;
        if (surface != null)
        {
            for (int i = 0; i < Tinted.Count; i++)
            {
                var e = Tinted[i];
                if (Present(e)) e.StartColor = Rgba.Lerp(e.StartColor, surface.Color.WithAlpha(e.StartColor.A), SurfaceShare);
            }
        }
        all.Clear();
        Object.GetComponentsInChildren(all);
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].IsActiveAndEnabled) continue;
            all[i].Clear();
            all[i].Play();
        }
        all.Clear();
    }

    internal override void ResetForReuse() => all.Clear();
}
