/*
 * Builds the range under one root object and returns the RangeStand on it, which the HUD's fire
 * and missile buttons then call. The stand is the state the steps share: Turret gives it the
 * barrel and muzzle, the crate loop its targets and bars, and the rest its effect templates and
 * sounds. The root must be placed before the crates, and each template assigned before its clones
 * are prepared.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.level_play;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Packages.Shattering;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;
using Triform.Platform.UI;

namespace Triform.Game.content.sandbox;

/// <summary>
/// The firing range: a concrete pad with lane lines, a turret at its west end, three crates with energy bars
/// at the east end in front of a brick backstop. The turret faces east; the camera watches from the south.
/// </summary>
public static class SandboxRange
{
    public const string Name = "Range";
    /// <summary>
    /// SandboxMap uses this tag to pick what it draws as dots.
    /// </summary>
    public const string CrateTag = "Crate";
    /// <summary>
    /// The build loop runs over CrateSpots instead, so this number and that array must change
    /// together.
    /// </summary>
    public const int CrateCount = 3;
    public const float CrateSize = 1.2f;

    /// <summary>The crates' feet in the range's own space, in the order the turret aims at them.</summary>
    public static readonly Vector3[] CrateSpots = { new(4.6f, 0f, -1.8f), new(5.4f, 0f, 0f), new(4.6f, 0f, 1.8f) };

    public static readonly Vector3 TurretAt = new(-6f, 0f, 0f);

    public static RangeStand Build(Engine engine, Vector3 at)
    {
        var root = engine.Create(Name);
        root.Transform.Position = at;
        var concrete = new Material("range pad", new Rgba(0.6f, 0.6f, 0.58f), ProceduralTextures.Panels, 0.25f);
        var paint = new Material("range lines", new Rgba(0.95f, 0.8f, 0.2f));
        // The pad's top lies at 0.02, while the lane lines span 0.019 to 0.023: sunk slightly into
        // it, with their tops just above so the surfaces don't flicker.
        Parts.Add(root, "Pad", PrimitiveShape.Box, concrete, new Vector3(0f, 0.01f, 0f), new Vector3(18f, 0.02f, 8f), isStatic: true);
        Parts.Add(root, "LaneNorth", PrimitiveShape.Box, paint, new Vector3(0f, 0.021f, 3f), new Vector3(16f, 0.004f, 0.15f), isStatic: true);
        Parts.Add(root, "LaneSouth", PrimitiveShape.Box, paint, new Vector3(0f, 0.021f, -3f), new Vector3(16f, 0.004f, 0.15f), isStatic: true);
        var brick = new Material("backstop", new Rgba(0.62f, 0.34f, 0.26f), ProceduralTextures.Bricks, 0.5f);
        Solid(Parts.Add(root, "Backstop", PrimitiveShape.Box, brick, new Vector3(8.2f, 1.5f, 0f), new Vector3(0.6f, 3f, 7.5f), isStatic: true));

        var stand = root.AddComponent<RangeStand>();
        Turret(root, stand);
        for (int i = 0; i < CrateSpots.Length; i++)
        {
            // The spot is turned into world space before the crate has a parent: with the root at
            // (-34, 0, -34), the middle crate's (5.4, 0, 0) becomes (-28.6, 0, -34).
            var crate = EffectDemo.PlaceCrate(engine, root.Transform.TransformPoint(CrateSpots[i]), CrateSize);
            crate.Name = "Crate " + (i + 1);
            crate.Tag = CrateTag;
            // Yaws of -12, 0 and 12 degrees, so the crates don't stand in parallel.
            crate.Transform.Rotation = Angles.FromEuler(0f, 12f * (i - 1), 0f);
            crate.SetParent(root);
            stand.Crates.Add(crate);
            // Added in step with Crates, so one index finds a crate and its bar. The height is 0.6
            // + 0.45 = 1.05 and grows with CrateSize.
            stand.Bars.Add(FloatingBars.EnergyBar(crate, CrateSize * 0.5f + 0.45f));
        }

        stand.Bolt = EffectTemplates.Bolt(engine, withFlight: true);
        // The missile carries its own explosion of 1.4, separate from the stand's 1.1 below.
        stand.Missile = EffectTemplates.Missile(engine, EffectTemplates.Explosion(engine, 1.4f), withFlight: true);
        stand.MuzzleFlash = EffectTemplates.MuzzleFlash(engine);
        stand.Sparks = EffectTemplates.ImpactSparks(engine);
        stand.Explosion = EffectTemplates.Explosion(engine, 1.1f);
        // Enough of each ready before play that holding fire builds nothing new.
        engine.PrepareClones(stand.Bolt, 16);
        engine.PrepareClones(stand.MuzzleFlash, 8);
        engine.PrepareClones(stand.Sparks, 12);
        // Fewer than the bolts, since a missile takes a click each while bolts come from a held
        // button.
        engine.PrepareClones(stand.Missile, 3);
        engine.PrepareClones(stand.Explosion, 3);
        MeshShatterer.For(engine).Prepare(48);

        // One source serves the shot, missile and blast clips, and Audio_pause is handed the same
        // one.
        var sound = root.AddComponent<AudioSource>();
        var follow = root.AddComponent<Audio_pause>();
        follow.is_sound = true;
        follow.audio_source = sound;
        stand.Sound = sound;
        stand.ShotClip = SoundBank.Get(SoundBank.Shot);
        stand.MissileClip = SoundBank.Get(SoundBank.Missile);
        stand.BlastClip = SoundBank.Get(SoundBank.Blast);
        return stand;
    }

    /// <summary>A squat turret whose barrel turns (it is not static) to the crate it aims at.</summary>
    private static void Turret(SceneObject root, RangeStand stand)
    {
        var metal = new Material("turret", new Rgba(0.3f, 0.33f, 0.38f), ProceduralTextures.Stripes, 4f);
        var dark = new Material("turret barrel", new Rgba(0.16f, 0.17f, 0.2f));
        var glow = new Material("turret eye", new Rgba(1f, 0.35f, 0.2f)) { Emission = 1f };
        var turret = root.AddChild("Turret");
        turret.Transform.LocalPosition = TurretAt;
        Solid(Parts.Add(turret, "Base", PrimitiveShape.Cylinder, metal, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 1.2f), isStatic: true));
        // Head, tube, eye and muzzle all hang from this pivot, so turning it alone aims the whole
        // gun.
        var barrel = Parts.Pivot(turret, "Barrel", new Vector3(0f, 1.2f, 0f));
        // A quarter turn points the pivot's forward Z axis east, along the range's X towards the
        // crates.
        barrel.Transform.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
        Parts.Add(barrel, "Head", PrimitiveShape.Sphere, metal, Vector3.Zero, new Vector3(0.8f, 0.6f, 0.8f), castsShadow: true);
        // A cylinder stands along Y, so it is tipped 90 degrees to lie along Z, reaching from 0.2
        // to 1.1.
        Parts.Add(barrel, "Tube", PrimitiveShape.Cylinder, dark, new Vector3(0f, 0f, 0.65f), new Vector3(0.16f, 0.9f, 0.16f)).Transform.LocalRotation =
            Angles.FromEuler(90f, 0f, 0f);
        Parts.Add(barrel, "Eye", PrimitiveShape.Sphere, glow, new Vector3(0f, 0.18f, 0.3f), new Vector3(0.16f, 0.1f, 0.1f));
        // Sits 0.05 beyond the tube's end at 1.1, clear of the barrel.
        var muzzle = Parts.Pivot(barrel, "Muzzle", new Vector3(0f, 0f, 1.15f));
        stand.Barrel = barrel.Transform;
        stand.Muzzle = muzzle.Transform;
    }

    /// <summary>
    /// Gives a box even to the round turret base; only that base and the backstop are passed here,
    /// not the turning parts.
    /// </summary>
    private static void Solid(MeshRenderer part) => part.Object.AddComponent<BoxCollider>();
}
