/*
 * Builds a burnt-out car as a static set of shapes plus a smoke emitter. Build creates the root,
 * and BuildOn fills any root it is given, including one already in the scene. The shell hangs from
 * a tilted pivot, while the rims and the smoke hang from the level root.
 */
using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// What is left of a car after a blast: a scorched, sagging shell on burst tyres, its glass gone, smoking. Built
/// the size of a <see cref="CarModel"/> at the same root, so it can take a parked car's place.
/// </summary>
public static class CarWreckModel
{
    public static readonly Rgba Scorch = new(0.16f, 0.13f, 0.11f);

    public static SceneObject Build(Engine engine, string name = "CarWreck")
    {
        var root = engine.Create(name);
        BuildOn(root);
        return root;
    }

    public static void BuildOn(SceneObject root)
    {
        var shell = new Material("wreck shell", Scorch, ProceduralTextures.Noise, 2f);
        var rust = new Material("wreck rust", new Rgba(0.42f, 0.22f, 0.12f), ProceduralTextures.Noise, 2f);
        var hollow = new Material("wreck hollow", new Rgba(0.04f, 0.04f, 0.04f));
        var ember = Parts.Glow("wreck embers", new Rgba(1f, 0.42f, 0.1f), 0.8f);

        // One rotation on this pivot tilts the whole shell by a few degrees about each axis, so
        // the parts below are placed as if the car stood level. The chassis centre is at 0.44,
        // against 0.62 on the whole car, which makes it sag.
        var hulk = Parts.Pivot(root, "Hulk", Vector3.Zero);
        hulk.Transform.LocalRotation = Angles.FromEuler(3f, 4f, -5f);
        Parts.Add(hulk, "Chassis", PrimitiveShape.Box, shell, new Vector3(0f, 0.44f, 0f), new Vector3(1.8f, 0.48f, 4.15f), castsShadow: true);
        Parts.AddTurned(hulk, "Bonnet", PrimitiveShape.Box, rust, new Vector3(0f, 0.8f, 1.45f), new Vector3(1.7f, 0.08f, 1.2f), new Vector3(-9f, 0f, 4f));
        Parts.AddTurned(hulk, "Roof", PrimitiveShape.Box, shell, new Vector3(0.05f, 1.05f, -0.35f), new Vector3(1.6f, 0.08f, 1.8f), new Vector3(4f, 0f, -7f));
        Parts.Add(hulk, "Inside", PrimitiveShape.Box, hollow, new Vector3(0f, 0.82f, -0.3f), new Vector3(1.5f, 0.4f, 1.9f));
        foreach (float x in new[] { -0.78f, 0.78f })
        {
            foreach (float z in new[] { 0.6f, -1.2f })
            {
                // The roll follows the sign of x, about -11 degrees on the left and +11 on the
                // right, so the two sides lean as mirror images. The signs of x and z also give
                // the four distinct names, such as PillarLF.
                Parts.AddTurned(hulk, $"Pillar{(x < 0f ? "L" : "R")}{(z > 0f ? "F" : "B")}", PrimitiveShape.Box, shell,
                    new Vector3(x, 0.92f, z), new Vector3(0.06f, 0.36f, 0.1f), new Vector3(0f, 0f, x * 14f));
            }
        }
        Parts.Add(hulk, "Embers", PrimitiveShape.Box, ember, new Vector3(0f, 0.77f, 1.95f), new Vector3(1.2f, 0.1f, 0.1f));
        float[] zs = { 1.35f, -1.35f };
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.88f : 0.88f;
            // Integer division picks the axle, so rims 0 and 1 take z 1.35 and rims 2 and 3 take
            // -1.35. The roll lays each cylinder on its side and splays it: 81.2 degrees on the
            // left, 98.8 on the right.
            Parts.AddTurned(root, "Rim" + i, PrimitiveShape.Cylinder, hollow, new Vector3(x, 0.28f, zs[i / 2]), new Vector3(0.58f, 0.16f, 0.58f), new Vector3(0f, 0f, 90f + x * 10f));
        }

        var smoke = Parts.Pivot(root, "Smoke", new Vector3(0f, 1.1f, 0.6f)).AddComponent<ParticleEmitter>();
        smoke.Continuous = true;
        smoke.Rate = 6f;
        smoke.Burst = 0;
        smoke.LifetimeMin = 2f;
        smoke.LifetimeMax = 3.5f;
        smoke.SpeedMin = 0.6f;
        smoke.SpeedMax = 1.2f;
        smoke.Spread = 25f;
        smoke.Gravity = -0.15f;
        smoke.StartSize = 0.7f;
        smoke.StartColor = new Rgba(0.2f, 0.2f, 0.2f, 0.7f);
        // With Rate read as particles a second, 6 a second living 3.5 s at most gives about 21
        // alive at once, so the cap leaves room. Raising the rate or the lifetime much would reach
        // it.
        smoke.MaxParticles = 40;
    }
}
