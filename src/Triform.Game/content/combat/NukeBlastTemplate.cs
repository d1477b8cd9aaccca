using System.Numerics;
using Triform.Game.combat;
using Triform.Game.game_state;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Packages.Effects;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.combat;

/// <summary>
/// The nuclear blast: a white flash, a fireball with a burning stem and a smoke cloud over it, a translucent
/// dome of shock wave that grows out over the ground shattering the props it reaches, and a light that floods
/// the arena and dies away. The blast's timing is the component's own (its defaults); only its curves are set
/// here.
/// </summary>
public static class NukeBlastTemplate
{
    public const string Name = "Nuke Blast";
    public const string ShockWaveName = "Shock Wave";
    public const string LightName = "Blast Light";

    public static readonly Rgba ShellColour = new(1f, 0.82f, 0.6f, 0.28f);

    public static SceneObject Build(Engine engine)
    {
        CollisionLayers.Apply(engine.Physics);
        var root = engine.CreateTemplate(Name);
        root.ReuseClones = true;
        var bomb = root.AddComponent<Nuclear_bomb>();

        EffectLooks.Flash(CombatLook.Emitter(root, "Flash", Quaternion.Identity, new Vector3(0f, 2f, 0f)), 6f, 8);
        var fireball = CombatLook.Emitter(root, "Fireball", Quaternion.Identity, new Vector3(0f, 2f, 0f));
        EffectLooks.Fireball(fireball, 4f);
        fireball.LifetimeMin = 1.2f;
        fireball.LifetimeMax = 2.2f;
        CombatLook.Flames(CombatLook.Emitter(root, "Stem", CombatLook.Up), 3f, 3f, 30f);
        var cloud = CombatLook.Emitter(root, "Cloud", CombatLook.Up, new Vector3(0f, 3f, 0f));
        CombatLook.SmokeColumn(cloud, 3f, 7f, 10f);
        EffectLooks.Debris(CombatLook.Emitter(root, "Debris", CombatLook.Up), 2.5f, 30);

        bomb.ShockWaveTransform = ShockWave(root).Transform;

        var lightObject = root.AddChild(LightName);
        lightObject.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        var light = lightObject.AddComponent<Light>();
        light.Color = new Rgba(1f, 0.78f, 0.5f);
        light.Intensity = 0f;
        light.Range = bomb.LightRadius;
        bomb.BlastLight = light;

        // A flood of light at first that has all but gone a few seconds in (k is 0.1 at 4 s with the defaults).
        bomb.LightPower_curve = new Curve();
        bomb.LightPower_curve.Add(0f, 0.12f);
        bomb.LightPower_curve.Add(0.02f, 0.08f);
        bomb.LightPower_curve.Add(0.1f, 0.03f);
        bomb.LightPower_curve.Add(0.5f, 0f);
        // From some eighty metres of reach down to nothing by the time the blast goes.
        bomb.LightRadius_curve = Curve.Linear(0f, 0.96f, 0.5f, 1f);
        return root;
    }

    /// <summary>
    /// The dome: a unit sphere the blast scales, so its scale is its diameter. Its trigger sits on the layer that
    /// sees only breakable props, and a kinematic body lets it report the static ones.
    /// </summary>
    private static SceneObject ShockWave(SceneObject root)
    {
        var wave = root.AddChild(ShockWaveName);
        wave.Layer = CollisionLayers.ShockWave;
        // Not zero: a shape of no size is no shape, and the blast grows it from its first frame anyway.
        wave.Transform.LocalScale = new Vector3(0.001f);
        var r = wave.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.CastsShadow = false;
        r.Material = new Material("shock wave", ShellColour) { Emission = 0.75f };
        var trigger = wave.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        var body = wave.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        wave.AddComponent<ShockWave>();
        return wave;
    }
}
