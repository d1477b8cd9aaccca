/*
 * Builds the blood spray template that MoverArms makes once and WalkerBuilder hands to each
 * civilian: a single emitter, listed in the lifetime component on its root.
 */
using System.Numerics;
using Triform.Game.content.combat;
using Triform.Platform.Core;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Rendering;

namespace Triform.Game.content.movers;

/// <summary>A spray of dark red drops that falls to the ground where a townsperson is shot.</summary>
public static class BloodTemplate
{
    public const string Name = "Blood";

    public static readonly Rgba Red = new(0.55f, 0.03f, 0.03f);

    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateTemplate(Name);
        root.ReuseClones = true;
        var life = root.AddComponent<EffectLifetime>();
        life.MinLifetime = 0.5f;
        life.MaxLifetime = 2f;
        var spray = CombatLook.Emitter(root, "Spray", CombatLook.Up, Vector3.Zero);
        // The burst equals the particle cap, so all 26 drops fit at once.
        spray.Burst = 26;
        spray.MaxParticles = 26;
        spray.LifetimeMin = 0.5f;
        spray.LifetimeMax = 0.9f;
        spray.SpeedMin = 1.5f;
        spray.SpeedMax = 3.5f;
        spray.Spread = 80f;
        spray.Gravity = 1.6f;
        spray.StartSize = 0.09f;
        spray.StartColor = Red;
        // Holds full alpha until 85% of a drop's life, then fades to nothing: a drop living 0.9 s
        // starts to fade at about 0.77 s.
        spray.ColorOverLife = new ColorGradient().Add(0f, Rgba.White).Add(0.85f, Rgba.White).Add(1f, new Rgba(1f, 1f, 1f, 0f));
        life.Emitters.Add(spray);
        return root;
    }
}
