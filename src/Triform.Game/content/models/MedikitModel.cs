using System.Numerics;
using Triform.Platform.Animation;
using Triform.Platform.Core;
using Triform.Platform.Maths;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// The medikit pickup: a white case with a red cross on every side and on the lid, floating at knee height and turning
/// slowly as it bobs, so it catches the eye. The root sits on the ground; "Kit" is the case that moves.
/// </summary>
public static class MedikitModel
{
    public const string Spin = "Spin";
    public const string KitName = "Kit";
    public const float Height = 0.55f;

    /// <summary>Seconds for one turn.</summary>
    public const float TurnSeconds = 2.4f;

    public static readonly Rgba Case = new(0.96f, 0.96f, 0.95f);
    public static readonly Rgba Cross = new(0.88f, 0.06f, 0.08f);
    private static AnimationGraph? graph;

    public static PropParts Build(Engine engine, string name = "Medikit") => BuildOn(engine.Create(name));

    public static PropParts BuildOn(SceneObject root)
    {
        ModelKinds.Mark(root, ModelKinds.Medikit);
        var white = new Material("medikit case", Case) { Emission = 0.15f };
        var red = new Material("medikit cross", Cross) { Emission = 0.3f };
        var grey = new Material("medikit trim", new Rgba(0.45f, 0.47f, 0.5f));

        var kit = Parts.Pivot(root, KitName, new Vector3(0f, Height, 0f));
        Parts.Add(kit, "Case", PrimitiveShape.Box, white, Vector3.Zero, new Vector3(0.5f, 0.38f, 0.38f), castsShadow: true);
        Parts.Add(kit, "Seam", PrimitiveShape.Box, grey, new Vector3(0f, 0.1f, 0f), new Vector3(0.51f, 0.025f, 0.39f));
        // A cross on each of the four sides and the lid, so it shows whichever way the kit has turned.
        for (int side = 0; side < 4; side++)
        {
            var face = Parts.Pivot(kit, "Side" + side, Vector3.Zero);
            face.Transform.LocalRotation = Angles.FromEuler(0f, 90f * side, 0f);
            float depth = side % 2 == 0 ? 0.195f : 0.255f;
            Parts.Add(face, "CrossA", PrimitiveShape.Box, red, new Vector3(0f, -0.03f, depth), new Vector3(0.24f, 0.075f, 0.015f));
            Parts.Add(face, "CrossB", PrimitiveShape.Box, red, new Vector3(0f, -0.03f, depth), new Vector3(0.075f, 0.24f, 0.015f));
        }
        Parts.Add(kit, "CrossTopA", PrimitiveShape.Box, red, new Vector3(0f, 0.195f, 0f), new Vector3(0.22f, 0.015f, 0.07f));
        Parts.Add(kit, "CrossTopB", PrimitiveShape.Box, red, new Vector3(0f, 0.195f, 0f), new Vector3(0.07f, 0.015f, 0.22f));
        Parts.Rod(kit, "PostL", grey, new Vector3(-0.1f, 0.2f, 0f), new Vector3(-0.1f, 0.28f, 0f), 0.03f);
        Parts.Rod(kit, "PostR", grey, new Vector3(0.1f, 0.2f, 0f), new Vector3(0.1f, 0.28f, 0f), 0.03f);
        Parts.Rod(kit, "Handle", grey, new Vector3(-0.11f, 0.28f, 0f), new Vector3(0.11f, 0.28f, 0f), 0.035f);

        var animator = root.AddComponent<AnimationController>();
        animator.Graph = graph ??= Animate(root);
        return new PropParts(root, animator, kit);
    }

    private static AnimationGraph Animate(SceneObject root)
    {
        var rig = new Rig(root).Turns(KitName).Moves(KitName);
        var spin = rig.Clip("medikit spin", TurnSeconds)
            .Spin(KitName, Vector3.UnitY, 1)
            .MoveWave(KitName, new Vector3(0f, 0.1f, 0f))
            .Build();
        return ModelGraph.Looping("medikit", Spin, spin);
    }
}
