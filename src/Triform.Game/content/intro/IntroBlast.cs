/*
 * Builds the fireball and the blast as two separate root objects, each with its own shapes,
 * particles, light and a one-state animation. Both come back inactive, so the caller has to
 * activate them when their moment comes. They share GroundZero: the fall ends just above it and
 * the blast stands on it.
 */
using System.Numerics;
using Triform.Game.content.models;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;

namespace Triform.Game.content.intro;

/// <summary>
/// The intro's two moments: the fireball that falls out of the sky onto the city, and the blast where it lands,
/// a glowing dome and a mushroom cloud that swell while their light floods the city. Both are built hidden.
/// </summary>
public static class IntroBlast
{
    public static readonly Vector3 GroundZero = new(10f, 0f, 110f);
    /// <summary>
    /// Used both as the starting position and as the clip's first key, so the ball does not jump
    /// when the animation takes over.
    /// </summary>
    public static readonly Vector3 FallFrom = new(-50f, 80f, 150f);

    public static SceneObject Fireball(Engine engine)
    {
        var ball = engine.Create(IntroNames.Fireball);
        ball.Transform.Position = FallFrom;
        Parts.Add(ball, "Core", PrimitiveShape.Sphere, ModelKit.Glow("fireball", new Rgba(1f, 0.7f, 0.25f)), Vector3.Zero, new Vector3(3.2f));
        Parts.Add(ball, "Halo", PrimitiveShape.Sphere, ModelKit.Glow("fireball halo", new Rgba(1f, 0.4f, 0.1f, 0.45f)), Vector3.Zero, new Vector3(5.5f));
        var flames = ball.AddChild("Flames").AddComponent<ParticleEmitter>();
        EffectLooks.Fireball(flames, 2.2f);
        // Set after the look so that these values stand whatever it put there. At 40 a second, the
        // cap of 80 holds two seconds' worth.
        flames.Continuous = true;
        flames.Rate = 40f;
        flames.MaxParticles = 80;
        var glow = ball.AddComponent<Light>();
        glow.Color = new Rgba(1f, 0.6f, 0.25f);
        glow.Intensity = 2f;
        glow.Range = 60f;
        // The empty path moves the ball itself, carrying halo, flames and light along. It stops 3
        // above the ground, which keeps the halo, 2.75 in radius, clear of it.
        var fall = AnimationClip.Define("fireball falls")
            .Position("", (0f, FallFrom), (5f, GroundZero + new Vector3(0f, 3f, 0f))).Build();
        ball.AddComponent<AnimationController>().Graph = AnimationGraph.Define("fireball").State("Fall", fall).Build();
        ball.SetActive(false);
        return ball;
    }

    public static SceneObject Attack(Engine engine)
    {
        var blast = engine.Create(IntroNames.NuclearAttack);
        blast.Transform.Position = GroundZero;
        var cloud = blast.AddChild("Cloud");
        var hot = ModelKit.Glow("blast core", new Rgba(1f, 0.62f, 0.2f));
        var fire = ModelKit.Glow("blast cap", new Rgba(1f, 0.42f, 0.12f));
        var smoke = new Material("blast smoke", new Rgba(0.36f, 0.24f, 0.22f));
        // The shapes overlap so that the cloud reads as one body: the dome, centred on the ground,
        // rises to 12, the stem runs from 2 to 50 and the cap begins at 42.
        Parts.Add(cloud, "Dome", PrimitiveShape.Sphere, hot, new Vector3(0f, 0f, 0f), new Vector3(50f, 24f, 50f));
        Parts.Add(cloud, "Stem", PrimitiveShape.Cylinder, fire, new Vector3(0f, 26f, 0f), new Vector3(9f, 48f, 9f));
        Parts.Add(cloud, "Ring", PrimitiveShape.Cylinder, smoke, new Vector3(0f, 38f, 0f), new Vector3(44f, 3f, 44f));
        Parts.Add(cloud, "Cap", PrimitiveShape.Sphere, fire, new Vector3(0f, 54f, 0f), new Vector3(46f, 24f, 46f));
        Parts.Add(cloud, "CapTop", PrimitiveShape.Sphere, smoke, new Vector3(0f, 63f, 0f), new Vector3(36f, 12f, 36f));
        var rising = blast.AddChild("Smoke").AddComponent<ParticleEmitter>();
        EffectLooks.Smoke(rising, 12f);
        rising.Continuous = true;
        rising.Rate = 12f;
        rising.MaxParticles = 90;
        var flash = blast.AddComponent<Light>();
        flash.Color = new Rgba(1f, 0.55f, 0.25f);
        flash.Intensity = 3f;
        flash.Range = 140f;
        // Scales just the Cloud child, leaving the smoke emitter and the light outside it. Offsets
        // scale with the shapes, so the cloud rises as it widens: the cap's centre goes from 8.1
        // to 45.9 in 1.6 seconds, then slowly to 54.
        var swell = AnimationClip.Define("blast swells")
            .Scale("Cloud", (0f, new Vector3(0.15f)), (1.6f, new Vector3(0.85f)), (6f, Vector3.One)).Build();
        blast.AddComponent<AnimationController>().Graph = AnimationGraph.Define("blast").State("Swell", swell).Build();
        blast.SetActive(false);
        return blast;
    }
}
