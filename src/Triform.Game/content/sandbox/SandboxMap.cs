using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Packages.Minimap;

namespace Triform.Game.content.sandbox;

/// <summary>The minimap in the HUD's top right corner: the square's two roads, the exhibit shown, the crates as dots.</summary>
public static class SandboxMap
{
    public const float Size = 200f;

    public static Minimap Build(SceneObject hud, SceneObject tracked)
    {
        var map = MinimapOverlay.AddToCorner(hud, new Vector2(1f, 0f), tracked, Size, 16f);
        map.Range = 30f;
        map.ArenaMin = new Vector2(-60f, -50f);
        map.ArenaMax = new Vector2(60f, 70f);
        map.DotTag = SandboxRange.CrateTag;
        map.Roads.Add(MapSegment.Between(new Vector3(0f, 0f, -50f), new Vector3(0f, 0f, 70f), 6f));
        map.Roads.Add(MapSegment.Between(new Vector3(-60f, 0f, 30f), new Vector3(60f, 0f, 30f), 6f));
        return map;
    }
}
