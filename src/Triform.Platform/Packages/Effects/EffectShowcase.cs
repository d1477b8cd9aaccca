/*
 * Three countdowns run in each frame and drive the show: one fires bolts, one fires missiles, and
 * one sets off the blast. Fire spawns a shot at the muzzle and subscribes Struck to its
 * collisions, so sparks and the shield's reaction come later through that callback. Blast breaks
 * the crates and starts a fourth countdown, which stands them up again.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;

namespace Triform.Platform.Packages.Effects;

/// <summary>
/// A stand that runs by itself to show the effects: a turret fires bolts at a shielded target (sparks where they
/// strike), a missile now and then, and every few seconds a blast shatters the row of crates, which are put back
/// a little later. Built by <see cref="EffectDemo.PlaceShowcase"/>.
/// </summary>
public sealed class EffectShowcase : Component
{
    public SceneObject? Bolt;
    public SceneObject? Missile;
    public SceneObject? MuzzleFlash;
    public SceneObject? Sparks;
    public SceneObject? Explosion;
    public Transform? Muzzle;
    public SceneObject? Target;
    public List<SceneObject> Crates = new();

    public float BoltEvery = 0.3f;
    public float MissileEvery = 2.5f;
    public float BlastEvery = 5f;

    /// <summary>Seconds the crates stay broken before they stand again.</summary>
    public float CratesBackAfter = 4.2f;

    [NotCloned] private float boltIn;
    [NotCloned] private float missileIn = 1f;
    [NotCloned] private float blastIn = 2f;
    /// <summary>
    /// Zero or below means no return is pending; Blast sets it running.
    /// </summary>
    [NotCloned] private float cratesIn = -1f;
    [NotCloned] private EventHandler<CollisionInfo>? onHit;

    /// <summary>
    /// One delegate is kept and shared by all shots, so firing does not create a new one each time.
    /// </summary>
    protected override void OnEnabled() => onHit ??= Struck;

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if ((boltIn -= dt) <= 0f)
        {
            // Adding the interval keeps the overshoot, so the average rate holds: 0.05 left less a
            // 0.07 frame gives -0.02, and the next bolt is due in 0.28.
            boltIn += BoltEvery;
            Fire(Bolt, true);
        }
        if ((missileIn -= dt) <= 0f)
        {
            missileIn += MissileEvery;
            Fire(Missile, false);
        }
        if ((blastIn -= dt) <= 0f)
        {
            blastIn += BlastEvery;
            Blast();
        }
        // The first test stops an expired countdown from reactivating the crates on every later
        // frame.
        if (cratesIn > 0f && (cratesIn -= dt) <= 0f)
        {
            for (int i = 0; i < Crates.Count; i++) Crates[i].SetActive(true);
        }
    }

    private void Fire(SceneObject? template, bool flash)
    {
        if (template == null || Muzzle == null) return;
        var shot = Engine.Spawn(template, Muzzle.Position, Muzzle.Rotation);
        var settings = shot.GetComponent<EffectSettings>();
        if (settings != null)
        {
            settings.Target = Target;
            settings.Collided.Add(onHit);
        }
        if (flash && MuzzleFlash != null) Engine.Spawn(MuzzleFlash, Muzzle.Position, Muzzle.Rotation);
    }

    private void Struck(object? sender, CollisionInfo info)
    {
        var hit = info.Hit;
        if (!hit.IsHit) return;
        if (Sparks != null)
        {
            var sparks = Engine.Spawn(Sparks, hit.Point, Quaternion.Identity);
            sparks.GetComponent<HitMaterial>()?.UpdateMaterial(hit);
        }
        hit.Object!.GetComponentInParent<EffectShield>()?.ReactToCollision(info);
    }

    private void Blast()
    {
        var shatterer = MeshShatterer.For(Engine);
        var centre = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < Crates.Count; i++)
        {
            if (!Crates[i].ActiveInScene) continue;
            centre += Crates[i].Transform.Position;
            n++;
        }
        // With no crate standing there is no centre to divide for, and a return already counting
        // down is left alone.
        if (n == 0) return;
        centre /= n;
        if (Explosion != null) Engine.Spawn(Explosion, centre, Quaternion.Identity);
        for (int i = 0; i < Crates.Count; i++) shatterer.Shatter(Crates[i], centre - new Vector3(0f, 0.5f, 0f));
        // With the defaults the crates return 0.8 seconds before the next blast (5 - 4.2).
        cratesIn = CratesBackAfter;
    }
}
