using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>
/// A medikit to place until the pickup's own arrives: a white case with a red cross over a trigger volume that
/// the player's body walks, rides or flies into.
/// </summary>
public static class MedikitStandIn
{
    public const string Name = "Medikit";

    /// <summary>Reach of the trigger round the case, metres.</summary>
    public const float Reach = 1.2f;

    private static readonly Material Case = new("medikit case", new Rgba(0.95f, 0.95f, 0.93f));
    private static readonly Material Cross = new("medikit cross", new Rgba(0.9f, 0.1f, 0.1f)) { Emission = 0.5f };

    public static SceneObject Template(Engine engine)
    {
        var t = engine.CreateTemplate(Name);
        Parts.Add(t, "Case", PrimitiveShape.Box, Case, new(0f, 0.45f, 0f), new(0.8f, 0.5f, 0.5f), castsShadow: true);
        // On the lid, where the cameras above the player see it.
        Parts.Add(t, "CrossLong", PrimitiveShape.Box, Cross, new(0f, 0.71f, 0f), new(0.44f, 0.02f, 0.14f));
        Parts.Add(t, "CrossShort", PrimitiveShape.Box, Cross, new(0f, 0.71f, 0f), new(0.14f, 0.02f, 0.44f));
        var volume = t.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = Reach;
        volume.Center = new Vector3(0f, 0.5f, 0f);
        return t;
    }
}
