using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// What the four-legged animals share: a "Body" at the top of the legs, legs "LegFL", "LegFR", "LegBL", "LegBR"
/// hanging from it, a "Neck" holding the head and a "Tail", and the clips that walk, run, graze and fell them.
/// </summary>
public static class Quadruped
{
    public const string Body = "Body";
    public const string Neck = "Body/Neck";
    public const string Tail = "Body/Tail";
    public static readonly string[] Legs = { "Body/LegFL", "Body/LegFR", "Body/LegBL", "Body/LegBR" };

    /// <summary>Four legs of <paramref name="length"/> metres, the front ones at <paramref name="front"/> and the hind ones at <paramref name="back"/> along Z.</summary>
    public static void AddLegs(SceneObject body, float halfWidth, float front, float back, float length, float thickness, Material leg, Material hoof)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -halfWidth : halfWidth, z = i < 2 ? front : back;
            var pivot = Parts.Pivot(body, Legs[i].Substring(Body.Length + 1), new Vector3(x, 0f, z));
            // Hind legs bend the other way at the hock, which is what makes them read as an animal's.
            var joint = new Vector3(0f, -length * 0.5f, i < 2 ? 0.03f : -0.08f);
            Parts.Rod(pivot, "Upper", leg, new Vector3(0f, 0.06f, 0f), joint, thickness * 1.3f);
            Parts.Rod(pivot, "Lower", leg, joint, new Vector3(0f, -length, 0f), thickness);
            Parts.Add(pivot, "Hoof", PrimitiveShape.Box, hoof, new Vector3(0f, -length + thickness * 0.3f, 0.02f), new Vector3(thickness * 1.3f, thickness * 0.6f, thickness * 1.6f));
        }
    }

    public static Rig Rig(SceneObject root) => new Rig(root).Turns(Body, Neck, Tail).Turns(Legs).Moves(Body);

    /// <summary>A four-beat walk: front left, hind right, front right, hind left, a quarter cycle apart.</summary>
    public static AnimationClip Walk(Rig rig, string name, float period, float swing, float bob) => rig.Clip(name, period)
        .TurnWave(Legs[0], new Vector3(-swing, 0f, 0f)).TurnWave(Legs[3], new Vector3(-swing, 0f, 0f), phase: 0.25f)
        .TurnWave(Legs[1], new Vector3(-swing, 0f, 0f), phase: 0.5f).TurnWave(Legs[2], new Vector3(-swing, 0f, 0f), phase: 0.75f)
        .MoveWave(Body, new Vector3(0f, bob, 0f), 2)
        .TurnWave(Neck, new Vector3(4f, 0f, 0f), 2)
        .TurnWave(Tail, new Vector3(0f, 12f, 0f))
        .Build();

    /// <summary>A gallop: the front legs reach together, then the hind ones, the body rocking over them.</summary>
    public static AnimationClip Run(Rig rig, string name, float period, float swing, float bob) => rig.Clip(name, period)
        .TurnWave(Legs[0], new Vector3(-swing, 0f, 0f)).TurnWave(Legs[1], new Vector3(-swing, 0f, 0f), phase: 0.08f)
        .TurnWave(Legs[2], new Vector3(-swing, 0f, 0f), phase: 0.5f).TurnWave(Legs[3], new Vector3(-swing, 0f, 0f), phase: 0.58f)
        .MoveWave(Body, new Vector3(0f, bob, 0f), 1, 0.25f)
        .TurnWave(Body, new Vector3(6f, 0f, 0f), 1, 0.5f)
        .TurnWave(Neck, new Vector3(8f, 0f, 0f), 1, 0.4f)
        .Turn(Tail, (0f, new Vector3(-25f, 0f, 0f)))
        .Build();

    /// <summary>Lowers its head to graze, looks up, flicks its tail.</summary>
    public static AnimationClip Idle(Rig rig, string name, float graze) => rig.Clip(name, 4f)
        .Turn(Neck, (0f, Vector3.Zero), (0.8f, new Vector3(graze, 0f, 0f)), (2.2f, new Vector3(graze, 6f, 0f)), (3f, Vector3.Zero),
            (3.5f, new Vector3(-6f, -15f, 0f)), (4f, Vector3.Zero))
        .Turn(Tail, (0f, Vector3.Zero), (1.2f, Vector3.Zero), (1.4f, new Vector3(0f, 30f, 0f)), (1.6f, new Vector3(0f, -25f, 0f)), (1.8f, Vector3.Zero), (4f, Vector3.Zero))
        .MoveWave(Body, new Vector3(0f, 0.008f, 0f), 2)
        .Build();

    /// <summary>Its legs give and it falls on its side, <paramref name="drop"/> metres down, legs out stiff.</summary>
    public static AnimationClip Dead(Rig rig, string name, float drop) => rig.Clip(name, 1f)
        .Turn(Body, (0f, Vector3.Zero), (0.3f, new Vector3(6f, 0f, 10f)), (0.8f, new Vector3(0f, 0f, 88f)))
        .Move(Body, (0f, Vector3.Zero), (0.3f, new Vector3(0f, -drop * 0.3f, 0f)), (0.8f, new Vector3(0f, -drop, 0f)))
        .Turn(Legs[0], (0f, Vector3.Zero), (0.8f, new Vector3(-25f, 0f, 0f)))
        .Turn(Legs[1], (0f, Vector3.Zero), (0.8f, new Vector3(-15f, 0f, 0f)))
        .Turn(Legs[2], (0f, Vector3.Zero), (0.8f, new Vector3(25f, 0f, 0f)))
        .Turn(Legs[3], (0f, Vector3.Zero), (0.8f, new Vector3(15f, 0f, 0f)))
        .Turn(Neck, (0f, Vector3.Zero), (1f, new Vector3(15f, 0f, -20f)))
        .Build();
}
