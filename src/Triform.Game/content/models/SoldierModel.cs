/*
 * Assembles a foot soldier from primitive shapes and returns the handles a patrol needs. Build
 * makes a fresh root and passes it to BuildOn, which poses a standing figure with a rifle, adds a
 * fallen copy that starts inactive, and puts the animation controller on the root. Dress and Rifle
 * each run twice, once for either body. Animate runs for the first soldier only; its graph stays
 * in a static field and drives later soldiers too, so the parts the clips address must keep the
 * same names in every build.
 */
using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A foot soldier in olive with helmet, vest and pack, a rifle held ready at the chest. Feet at the root, facing
/// +Z; a navigation agent moves it, the clips only pose it. The fallen body beside it, switched off, lies on its
/// back where the soldier stood.
/// </summary>
public static class SoldierModel
{
    public static readonly Rgba Kit = new(0.24f, 0.27f, 0.16f);
    /// <summary>
    /// Filled by the first build and reused after that, so a change to the clips shows only in a
    /// graph made anew.
    /// </summary>
    private static AnimationGraph? graph;

    public static SoldierParts Build(Engine engine, string name = "Soldier") => BuildOn(engine.Create(name));

    public static SoldierParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Soldier);
        var look = HumanLook.Soldier;
        var (hip, body) = HumanFigure.Build(root, look, holdsRifle: true);
        var kit = new Material("soldier kit", Kit);
        Dress(body, kit, new Material("helmet", look.Shirt));
        var firePoint = Rifle(body, HumanFigure.RifleAt);

        var fallen = Parts.Pivot(root, SoldierParts.NewSoldierName, Vector3.Zero);
        // The quarter turn back sends the figure's up axis to -Z and its face upward. The feet
        // therefore end at z 0.9 and the body stretches back across the spot where the soldier
        // stood.
        var lying = Parts.Pivot(fallen, "Lying", new Vector3(0f, 0.13f, 0.9f));
        lying.Transform.LocalRotation = Angles.FromEuler(-90f, 0f, 0f);
        var (_, lyingBody) = HumanFigure.Build(lying, look, holdsRifle: false);
        Dress(lyingBody, kit, new Material("helmet", look.Shirt));
        var dropped = Parts.Pivot(fallen, "Dropped", new Vector3(0.55f, 0.05f, 0.1f));
        dropped.Transform.LocalRotation = Angles.FromEuler(0f, 70f, 90f);
        // The returned fire point is dropped, since only the living soldier's rifle is handed out
        // to shoot from.
        Rifle(dropped, Vector3.Zero);
        fallen.SetActive(false);

        var animator = root.AddComponent<AnimationController>();
        // Comes after the figure is complete, because the rig behind the clips is made from this
        // root.
        animator.Graph = graph ??= Animate(root);
        return new SoldierParts(root, animator, firePoint, hip, body, fallen);
    }

    /// <summary>
    /// Hangs the gear on the body and head rather than the root, so it follows when a clip turns
    /// them. The figure must already have a "Head" under its body.
    /// </summary>
    private static void Dress(SceneObject body, Material kit, Material helmet)
    {
        Parts.Add(body, "Vest", PrimitiveShape.Box, kit, new Vector3(0f, 0.38f, 0f), new Vector3(0.45f, 0.36f, 0.28f));
        Parts.Add(body, "Pack", PrimitiveShape.Box, kit, new Vector3(0f, 0.38f, -0.2f), new Vector3(0.34f, 0.4f, 0.16f));
        Parts.Add(body, "Belt", PrimitiveShape.Box, kit, new Vector3(0f, 0.1f, 0f), new Vector3(0.44f, 0.07f, 0.26f));
        var head = body.FindChild("Head")!;
        Parts.Add(head, "Helmet", PrimitiveShape.Sphere, helmet, new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.2f, 0.32f));
        Parts.Add(head, "Rim", PrimitiveShape.Cylinder, helmet, new Vector3(0f, 0.15f, 0f), new Vector3(0.32f, 0.03f, 0.34f));
    }

    /// <summary>A rifle whose middle is at <paramref name="at"/>, pointing +Z; returns its fire point at the muzzle.</summary>
    private static SceneObject Rifle(SceneObject holder, Vector3 at)
    {
        var gunmetal = new Material("rifle", new Rgba(0.12f, 0.12f, 0.13f));
        var wood = new Material("rifle stock", new Rgba(0.35f, 0.22f, 0.12f));
        var rifle = Parts.Pivot(holder, "Rifle", at);
        Parts.Add(rifle, "Receiver", PrimitiveShape.Box, gunmetal, new Vector3(0f, 0f, 0.08f), new Vector3(0.06f, 0.09f, 0.42f));
        Parts.Add(rifle, "Stock", PrimitiveShape.Box, wood, new Vector3(0f, -0.02f, -0.22f), new Vector3(0.05f, 0.11f, 0.22f));
        Parts.Add(rifle, "Magazine", PrimitiveShape.Box, gunmetal, new Vector3(0f, -0.1f, 0.1f), new Vector3(0.04f, 0.14f, 0.07f));
        Parts.AddTurned(rifle, "Barrel", PrimitiveShape.Cylinder, gunmetal, new Vector3(0f, 0.01f, 0.45f), new Vector3(0.03f, 0.36f, 0.03f), new Vector3(90f, 0f, 0f));
        // The barrel is centred at z 0.45 and 0.36 long, so it ends at 0.63; the fire point sits
        // 0.01 beyond it.
        return Muzzle.Add(rifle, SoldierParts.FirePointName, new Vector3(0f, 0.01f, 0.64f), 0.12f);
    }

    /// <summary>
    /// The firing clip lasts one shot interval, 0.8 s, and loops, so its single event at 0.02 s
    /// gives one shot per pass. The kick peaks at 0.05 s and is gone by 0.25 s, while the legs have
    /// one key each and hold their stance.
    /// </summary>
    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = HumanClips.Rig(root);
        // A shot at the start of every burst, the rifle kicking the shoulders back.
        var fire = rig.Clip("soldier fire", SoldierAnimation.ShotEvery)
            .Turn(HumanFigure.Body, (0f, new Vector3(0f, 8f, 0f)), (0.05f, new Vector3(-5f, 8f, 0f)), (0.25f, new Vector3(0f, 8f, 0f)))
            .Move(HumanFigure.Body, (0f, Vector3.Zero), (0.05f, new Vector3(0f, 0f, -0.04f)), (0.25f, Vector3.Zero))
            .Turn(HumanFigure.LegL, (0f, new Vector3(-12f, 0f, -4f)))
            .Turn(HumanFigure.LegR, (0f, new Vector3(10f, 0f, 4f)))
            .Event(0.02f, SoldierAnimation.FireBullet)
            .Build();
        // All five arguments have the same type, so the compiler won't catch a swap: walk, run,
        // fire, idle, dead.
        return SoldierAnimation.Graph(HumanClips.Walk(rig, "soldier walk", 0f), HumanClips.Run(rig, "soldier run", 0f), fire,
            HumanClips.Idle(rig, "soldier idle").Build(), HumanClips.Dead(rig, "soldier dead"));
    }
}
