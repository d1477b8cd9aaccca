using System.Numerics;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.UI;

namespace Triform.Game.level_play;

/// <summary>
/// The showroom's firing range: a turret turns to the first crate still standing and, while fire is held, sends
/// bolts at it, each sparking where it strikes and taking a share of that crate's energy (the bar floating over
/// it); a missile flies at it and bursts. A missile, or the last of its energy, blows a crate up: an explosion,
/// the crate shattered into pieces, and a few seconds later a whole new one stands in its place.
/// </summary>
public sealed class RangeStand : Component
{
    public SceneObject? Bolt;
    public SceneObject? Missile;
    public SceneObject? MuzzleFlash;
    public SceneObject? Sparks;
    public SceneObject? Explosion;

    /// <summary>Turns to face the crate aimed at; the muzzle sits on it.</summary>
    public Transform? Barrel;

    public Transform? Muzzle;

    /// <summary>The crates, aimed at in this order.</summary>
    public List<SceneObject> Crates = new();

    /// <summary>The energy bar over each crate, by the crate's place in <see cref="Crates"/>.</summary>
    public List<UiImage?> Bars = new();

    /// <summary>Plays the shots and the blasts; it follows the sound setting.</summary>
    public AudioSource? Sound;

    public AudioClip? ShotClip;
    public AudioClip? MissileClip;
    public AudioClip? BlastClip;

    /// <summary>Seconds between two bolts while fire is held.</summary>
    public float BoltEvery = 0.12f;

    /// <summary>The share of a whole crate's energy one bolt takes.</summary>
    public float BoltDamage = 0.1f;

    /// <summary>Seconds from a crate blowing up to the next one standing there.</summary>
    public float CrateBackAfter = 3f;

    /// <summary>Degrees a second the barrel turns.</summary>
    public float TurnSpeed = 240f;

    public int BoltsFired;
    public int MissilesFired;

    /// <summary>Crates blown up so far.</summary>
    public int Breaks;

    [NotCloned] private bool firing;
    [NotCloned] private float boltIn;
    [NotCloned] private float[]? energy;
    [NotCloned] private float[]? downFor;
    [NotCloned] private EventHandler<CollisionInfo>? onBolt;
    [NotCloned] private EventHandler<CollisionInfo>? onMissile;

    public bool IsFiring => firing;

    /// <summary>The place in <see cref="Crates"/> of the crate aimed at: the first standing, or the first when none stands.</summary>
    public int Aimed
    {
        get
        {
            for (int i = 0; i < Crates.Count; i++)
            {
                if (Present(Crates[i]) && Crates[i].ActiveInScene) return i;
            }
            return Crates.Count > 0 ? 0 : -1;
        }
    }

    /// <summary>0 (about to go, or gone) to 1 (a whole crate).</summary>
    public float EnergyOf(int crate) => Ready() && crate >= 0 && crate < energy!.Length ? energy[crate] : 0f;

    /// <summary>Between that crate blowing up and the next one standing there.</summary>
    public bool IsDown(int crate) => Ready() && crate >= 0 && crate < downFor!.Length && downFor[crate] > 0f;

    /// <summary>The fire button went down (or its key): the first bolt leaves at once.</summary>
    public void FireDown()
    {
        if (!firing) boltIn = 0f;
        firing = true;
    }

    public void FireUp() => firing = false;

    /// <summary>From the missile button: one missile at the crate aimed at.</summary>
    public void FireMissile()
    {
        if (!Launch(Missile, onMissile, flash: false)) return;
        MissilesFired++;
        Play(MissileClip);
    }

    protected override void OnEnabled()
    {
        onBolt ??= StruckByBolt;
        onMissile ??= StruckByMissile;
        Ready();
    }

    protected override void OnDisabled() => firing = false;

    protected override void OnFrame()
    {
        if (!Ready()) return;
        float dt = Time.Delta;
        Aim(dt);
        if (firing)
        {
            boltIn -= dt;
            while (boltIn <= 0f)
            {
                boltIn += MathF.Max(0.02f, BoltEvery);
                if (!Launch(Bolt, onBolt, flash: true)) continue;
                BoltsFired++;
                Play(ShotClip);
            }
        }
        for (int i = 0; i < downFor!.Length; i++)
        {
            if (downFor[i] > 0f && (downFor[i] -= dt) <= 0f) StandNewCrate(i);
        }
    }

    /// <summary>Sizes the per-crate state to the crates once; false while there are none.</summary>
    private bool Ready()
    {
        if (energy == null || energy.Length != Crates.Count)
        {
            energy = new float[Crates.Count];
            downFor = new float[Crates.Count];
            for (int i = 0; i < energy.Length; i++) energy[i] = 1f;
        }
        return energy.Length > 0;
    }

    private void Aim(float dt)
    {
        if (!Present(Barrel)) return;
        int i = Aimed;
        if (i < 0 || !Present(Crates[i])) return;
        var to = Crates[i].Transform.Position - Barrel!.Position;
        if (to.LengthSquared() < 1e-6f) return;
        Barrel.Rotation = Mathx.RotateTowards(Barrel.Rotation, Mathx.LookRotation(to), TurnSpeed * dt);
    }

    private bool Launch(SceneObject? template, EventHandler<CollisionInfo>? handler, bool flash)
    {
        int target = Aimed;
        if (template == null || !Present(Muzzle) || target < 0) return false;
        var shot = Engine.Spawn(template, Muzzle!.Position, Muzzle.Rotation);
        var settings = shot.GetComponent<EffectSettings>();
        if (settings != null)
        {
            settings.Target = Crates[target];
            settings.Collided.Add(handler);
        }
        if (flash && MuzzleFlash != null) Engine.Spawn(MuzzleFlash, Muzzle.Position, Muzzle.Rotation);
        return true;
    }

    private void StruckByBolt(object? sender, CollisionInfo info)
    {
        var hit = info.Hit;
        if (!hit.IsHit) return;
        if (Sparks != null)
        {
            var sparks = Engine.Spawn(Sparks, hit.Point, Quaternion.Identity);
            sparks.GetComponent<HitMaterial>()?.UpdateMaterial(hit);
        }
        int i = CrateOf(hit.Object);
        if (i < 0) return;
        energy![i] = MathF.Max(0f, energy[i] - BoltDamage);
        ShowEnergy(i);
        if (energy[i] <= 0f) BlowUp(i, hit.Point, withExplosion: true);
    }

    // The missile brings its own explosion (its collision effect); the crate only has to break.
    private void StruckByMissile(object? sender, CollisionInfo info)
    {
        int i = info.Hit.IsHit ? CrateOf(info.Hit.Object) : -1;
        if (i >= 0) BlowUp(i, info.Hit.Point, withExplosion: false);
    }

    private void BlowUp(int i, Vector3 struck, bool withExplosion)
    {
        var crate = Crates[i];
        if (!crate.ActiveInScene) return;
        var centre = crate.Transform.Position;
        if (withExplosion && Explosion != null) Engine.Spawn(Explosion, centre, Quaternion.Identity);
        // Thrown from a point between the middle and where it was struck, a little low, so the pieces fly up and away.
        var from = Vector3.Lerp(centre, struck, 0.5f) - new Vector3(0f, 0.4f, 0f);
        if (!MeshShatterer.For(Engine).Shatter(crate, from)) crate.SetActive(false);
        Play(BlastClip);
        energy![i] = 0f;
        downFor![i] = MathF.Max(0.01f, CrateBackAfter);
        Breaks++;
    }

    private void StandNewCrate(int i)
    {
        downFor![i] = 0f;
        energy![i] = 1f;
        if (Present(Crates[i])) Crates[i].SetActive(true);
        ShowEnergy(i);
    }

    private void ShowEnergy(int i)
    {
        if (i < Bars.Count && Present(Bars[i])) Bars[i]!.FillAmount = energy![i];
    }

    private int CrateOf(SceneObject? o)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            for (int i = 0; i < Crates.Count; i++)
            {
                if (x == Crates[i]) return i;
            }
        }
        return -1;
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null && Present(Sound) && Sound!.IsActiveAndEnabled) Sound.PlayOneShot(clip);
    }
}
