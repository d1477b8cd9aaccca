using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Rendering;

namespace Triform.Platform.Packages.Minimap;

/// <summary>Puts a minimap into a corner of a screen canvas.</summary>
public static class MinimapOverlay
{
    public const string ObjectName = "Minimap";

    public static readonly Rgba BackColour = new(0.05f, 0.08f, 0.1f, 0.72f);

    /// <summary>
    /// A square minimap of <paramref name="size"/> reference pixels in the corner of <paramref name="canvas"/> that
    /// <paramref name="corner"/> names as fractions ((1, 0) is the top right), <paramref name="margin"/> pixels in from
    /// its edges, tracking <paramref name="tracked"/>.
    /// </summary>
    public static Minimap AddToCorner(SceneObject canvas, Vector2 corner, SceneObject? tracked = null, float size = 220f, float margin = 16f)
    {
        var o = canvas.AddChild(ObjectName);
        var offset = new Vector2(Inward(corner.X), Inward(corner.Y)) * margin;
        o.AddComponent<UI.UiRect>().Place(corner, offset, new Vector2(size, size));
        var map = o.AddComponent<Minimap>();
        map.Color = BackColour;
        map.Tracked = tracked;
        return map;
    }

    private static float Inward(float fraction) => fraction < 0.5f ? 1f : fraction > 0.5f ? -1f : 0f;
}
