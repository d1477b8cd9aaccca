using System.Numerics;
using Triform.Game.content.models;
using Triform.Game.level_play;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.combat;

/// <summary>
/// A medikit: a white case with a red cross on its top and both faces, resting on the point it is put on, in a
/// pickup volume a little larger than the case so a passing form need not drive right over it.
/// </summary>
public static class MedikitTemplate
{
    public const string Name = "Medikit";

    public static readonly Vector3 CaseSize = new(0.7f, 0.45f, 0.5f);
    public static readonly Vector3 PickupSize = new(1.4f, 1.4f, 1.4f);

    public static readonly Rgba White = new(0.95f, 0.95f, 0.93f);
    public static readonly Rgba Red = new(0.86f, 0.08f, 0.07f);

    private const float CaseY = 0.3f;

    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateTemplate(Name);
        root.ReuseClones = true;
        ModelKinds.Mark(root, ModelKinds.Medikit);
        var white = new Material("medikit case", White);
        var red = new Material("medikit cross", Red) { Emission = 0.25f };
        Parts.Add(root, "Case", PrimitiveShape.Box, white, new Vector3(0f, CaseY, 0f), CaseSize, castsShadow: true);
        Parts.Add(root, "Handle", PrimitiveShape.Box, white, new Vector3(0f, CaseY + CaseSize.Y * 0.5f + 0.05f, 0f), new Vector3(0.26f, 0.06f, 0.07f));

        const float Arm = 0.3f, Bar = 0.1f, Skin = 0.02f;
        float face = CaseSize.Z * 0.5f + Skin * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(0f, CaseY, face * side);
            Parts.Add(root, $"Cross {side} Up", PrimitiveShape.Box, red, at, new Vector3(Bar, Arm, Skin));
            Parts.Add(root, $"Cross {side} Across", PrimitiveShape.Box, red, at, new Vector3(Arm, Bar, Skin));
        }
        var top = new Vector3(0.16f, CaseY + CaseSize.Y * 0.5f + Skin * 0.5f, 0f);
        Parts.Add(root, "Top Cross Along", PrimitiveShape.Box, red, top, new Vector3(Bar, Skin, Arm));
        Parts.Add(root, "Top Cross Across", PrimitiveShape.Box, red, top, new Vector3(Arm, Skin, Bar));

        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = PickupSize;
        volume.Center = new Vector3(0f, PickupSize.Y * 0.5f, 0f);
        root.AddComponent<Item_Pickup>();
        return root;
    }
}
