using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.content.sounds;
using Triform.Game.front_end;
using Triform.Game.level_play;
using Triform.Platform.Animation;
using Triform.Platform.Audio;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;

namespace Triform.Game.content.hud;

/// <summary>
/// What the player sees for the 3 seconds of a change: a flash and a shower of sparks round a swelling glow
/// where the old form stood, the change's whoosh, and a camera of its own looking on from behind, since the
/// forms' rigs are all off meanwhile. The bike-and-flyer changes add a blue whirl of their own.
/// </summary>
public static class TransformEffect
{
    private static readonly Material CoreGlow = new("transformation core", Rgba.White) { Emission = 1f };
    private static readonly Material RingGlow = new("transformation ring", new Rgba(0.6f, 0.85f, 1f, 0.8f)) { Emission = 0.8f };

    /// <summary>Builds the hidden effect objects onto the switcher.</summary>
    public static void Build(Engine engine, swich_player switcher)
    {
        var root = engine.Create(HudNames.Effect);
        Parts.Add(root, TransformAnimation.Core, PrimitiveShape.Sphere, CoreGlow, new Vector3(0f, 1f, 0f), new Vector3(0.3f));
        var ring = Parts.Pivot(root, TransformAnimation.Ring, new Vector3(0f, 1f, 0f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            Parts.Add(ring, "Segment" + i, PrimitiveShape.Box, RingGlow, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 1.3f, new Vector3(0.5f, 0.08f, 0.12f))
                .Object.Transform.LocalRotation = Angles.FromEuler(0f, i * 60f, 0f);
        }
        var flash = Emitter(root, "Flash");
        EffectLooks.Flash(flash, 1.2f, 6);
        var sparks = Emitter(root, "Sparks");
        EffectLooks.Sparks(sparks, 0.6f, 24);
        Shower(sparks, 40f);

        var animator = root.AddComponent<AnimationController>();
        animator.Use(TransformAnimation.Effect());

        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundBank.Get(SoundBank.Transform);
        // Shown at the start of every change, so each change is heard once.
        sound.PlayOnStart = true;
        root.AddComponent<Audio_pause>().is_sound = true;

        var camera = root.AddChild(HudNames.EffectCamera);
        camera.Tag = CameraView.MainCameraTag;
        camera.AddComponent<CameraView>().FieldOfView = 60f;
        camera.Transform.LocalPosition = new Vector3(0f, 3.2f, -7f);
        camera.Transform.LocalRotation = Mathx.LookRotation(new Vector3(0f, 1f, 0f) - camera.Transform.LocalPosition);

        var whirl = root.AddChild(HudNames.DroneBikeEffect);
        var blue = Emitter(whirl, "Whirl");
        EffectLooks.Sparks(blue, 0.4f, 16);
        blue.StartColor = new Rgba(0.5f, 0.8f, 1f);
        blue.ColorOverLife = new ColorGradient(new Rgba(0.6f, 0.9f, 1f), new Rgba(0.2f, 0.4f, 1f, 0f));
        Shower(blue, 30f);

        // Kept with the others and hidden with them; no change shows it.
        var robot = root.AddChild(HudNames.RobotEffect);
        Parts.Add(robot, "Glow", PrimitiveShape.Sphere, CoreGlow, new Vector3(0f, 1f, 0f), new Vector3(1.2f));

        whirl.SetActive(false);
        robot.SetActive(false);
        root.SetActive(false);
        switcher.animation_parent = root;
        switcher.rcc_dron_animation = whirl;
        switcher.rcc_shooter_animation = robot;
        switcher.transform_animator = animator;
    }

    private static ParticleEmitter Emitter(SceneObject parent, string name)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return o.AddComponent<ParticleEmitter>();
    }

    // Goes on for the whole change rather than one burst.
    private static void Shower(ParticleEmitter e, float rate)
    {
        e.Continuous = true;
        e.Rate = rate;
        e.MaxParticles = (int)(rate * e.LifetimeMax) + e.Burst + 4;
    }
}
