/*
 * Builds small scenes that show effects at work: a lone explosion, a crate, or a whole stand.
 * PlaceShowcase hangs its pieces under one root, using Solid for the floor, turret and target and
 * PlaceCrate for the crates, then hands the templates, muzzle, target and crates to an
 * EffectShowcase on that root. The class keeps no state, so callers hold on to the returned object
 * if they need it later.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Effects;

/// <summary>Ready-made pieces for a showroom of the effects and the shattering.</summary>
public static class EffectDemo
{
    /// <summary>Sets off an explosion at the spot (its template is made for the purpose and kept out of the scene).</summary>
    public static SceneObject PlaceExplosion(Engine engine, Vector3 at, float size = 1f) =>
        engine.Spawn(EffectTemplates.Explosion(engine, size), at, Quaternion.Identity);

    /// <summary>A wooden crate standing on the ground at <paramref name="at"/>, solid, ready to be shattered.</summary>
    public static SceneObject PlaceCrate(Engine engine, Vector3 at, float size = 1f)
    {
        var crate = engine.Create("Crate");
        // The lift of half the edge puts the crate's base, not its centre, at the given height:
        // size 1 at height 0 centres it at 0.5.
        crate.Transform.Position = at + new Vector3(0f, size * 0.5f, 0f);
        crate.Transform.LocalScale = new Vector3(size);
        crate.AddComponent<BoxCollider>();
        var r = crate.AddComponent<MeshRenderer>();
        r.Material = new Material("crate", new Rgba(0.62f, 0.43f, 0.22f), ProceduralTextures.Panels, 2f);
        return crate;
    }

    /// <summary>
    /// A stand of about 14 by 10 metres that shows everything by itself: a turret firing bolts and missiles at a
    /// shielded target, sparks and shield ripples where they strike, and crates that a blast shatters every few
    /// seconds. <paramref name="at"/> is the middle of its floor; it faces along <paramref name="facing"/>.
    /// </summary>
    public static SceneObject PlaceShowcase(Engine engine, Vector3 at, Quaternion facing)
    {
        // The finally block closes the build even when a step below throws, so BeginBuild and
        // EndBuild stay paired.
        engine.Lifecycle.BeginBuild();
        try
        {
            var root = engine.Create("Effect Showcase");
            // The root is placed and turned first, because the barrel and crates below turn stand
            // coordinates into world ones through its transform.
            root.Transform.Position = at;
            root.Transform.Rotation = facing;
            // A slab 0.2 thick centred at -0.1 has its top at 0, level with the root.
            var floor = Solid(root, "Floor", PrimitiveShape.Box, new Vector3(0f, -0.1f, 0f), new Vector3(14f, 0.2f, 10f),
                new Material("showcase floor", new Rgba(0.42f, 0.44f, 0.47f), ProceduralTextures.Panels, 0.5f));
            floor.GetComponent<MeshRenderer>()!.IsStatic = true;

            var turret = Solid(root, "Turret", PrimitiveShape.Cylinder, new Vector3(-5f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f),
                new Material("turret", new Rgba(0.3f, 0.32f, 0.36f), ProceduralTextures.Stripes, 4f));
            var barrel = turret.AddChild("Barrel");
            // The barrel's parent is the unevenly scaled turret, so its place is set in world
            // space from the root; a local offset would be stretched by that scale.
            barrel.Transform.Position = root.Transform.TransformPoint(new Vector3(-4.4f, 1.3f, 0f));
            // The quarter turn points the barrel's Z axis along the stand's X, towards the target,
            // which is centred at the same height of 1.3.
            barrel.Transform.Rotation = facing * Angles.FromEuler(0f, 90f, 0f);
            var muzzle = barrel.AddChild("Muzzle");
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            var tube = barrel.AddChild("Tube");
            // Tips the cylinder's long Y axis onto the barrel's Z. The tube is a separate child,
            // so the muzzle's axes stay unturned.
            tube.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
            tube.Transform.LocalScale = new Vector3(0.18f, 0.5f, 0.18f);
            tube.AddComponent<MeshRenderer>().Material = turret.GetComponent<MeshRenderer>()!.Material;
            tube.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cylinder;

            var target = Solid(root, "Target", PrimitiveShape.Box, new Vector3(5f, 1.3f, 0f), new Vector3(0.8f, 1.6f, 0.8f),
                new Material("target", new Rgba(0.85f, 0.3f, 0.2f), ProceduralTextures.Checker, 2f));
            // Child of the root rather than of the target, whose uneven scale would squash the
            // sphere. It gets no collider here, so a flight's ray meets the target's box.
            var shell = root.AddChild("Shield");
            shell.Transform.LocalPosition = new Vector3(5f, 1.3f, 0f);
            shell.Transform.LocalScale = new Vector3(2.6f);
            var shellRenderer = shell.AddComponent<MeshRenderer>();
            shellRenderer.Shape = PrimitiveShape.Sphere;
            shellRenderer.CastsShadow = false;
            shellRenderer.Material = new Material("shield", new Rgba(0.35f, 0.75f, 1f));
            var ripple = shell.AddChild("Ripple").AddComponent<ParticleEmitter>();
            EffectLooks.Ripple(ripple);
            var shield = target.AddComponent<EffectShield>();
            shield.Surface = shellRenderer;
            shield.Ripple = ripple;

            var show = root.AddComponent<EffectShowcase>();
            show.Explosion = EffectTemplates.Explosion(engine, 0.8f);
            show.Bolt = EffectTemplates.Bolt(engine, withFlight: true);
            show.Missile = EffectTemplates.Missile(engine, EffectTemplates.Explosion(engine, 0.5f), withFlight: true);
            show.MuzzleFlash = EffectTemplates.MuzzleFlash(engine);
            show.Sparks = EffectTemplates.ImpactSparks(engine);
            show.Muzzle = muzzle.Transform;
            show.Target = target;
            // Changes the template itself, so missiles spawned from it start with this speed.
            var missile = show.Missile.GetComponent<EffectSettings>()!;
            missile.MoveSpeed = 9f;
            for (int i = 0; i < 4; i++)
            {
                // Remainder and whole division lay out two by two: i = 3 gives x = -0.4, z = 3.7.
                float x = -1.5f + (i % 2) * 1.1f;
                float z = 2.6f + (i / 2) * 1.1f;
                var crate = PlaceCrate(engine, root.Transform.TransformPoint(new Vector3(x, 0f, z)), 1f);
                // Each crate is turned 10 degrees more than the last, on top of the stand's
                // facing.
                crate.Transform.Rotation = facing * Angles.FromEuler(0f, 10f * i, 0f);
                crate.SetParent(root);
                show.Crates.Add(crate);
            }
            return root;
        }
        finally
        {
            engine.Lifecycle.EndBuild();
        }
    }

    /// <summary>
    /// Position and scale are relative to the root. Cylinders get a capsule collider, any other
    /// shape a box.
    /// </summary>
    private static SceneObject Solid(SceneObject root, string name, PrimitiveShape shape, Vector3 local, Vector3 scale, Material material)
    {
        var o = root.AddChild(name);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        if (shape == PrimitiveShape.Cylinder) o.AddComponent<CapsuleCollider>();
        else o.AddComponent<BoxCollider>();
        return o;
    }
}
