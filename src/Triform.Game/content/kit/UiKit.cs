using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>
/// Where a screen starts: a canvas to hang panels, texts, buttons, images, sliders and sticks from, one line each.
/// Sizes and positions are reference pixels of the 1280x720 frame (see <see cref="UiRect"/>).
/// </summary>
public static class UiKit
{
    /// <summary>A canvas drawn over the scene; higher sort orders draw on top.</summary>
    public static PanelNode Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var o = engine.Create(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return new PanelNode(o, null);
    }

    /// <summary>Hangs more controls from an object already on a canvas (a panel built elsewhere).</summary>
    public static PanelNode On(SceneObject o) => new(o, o.GetComponent<UiImage>());

    /// <summary>A canvas drawn through the camera at <paramref name="distance"/> metres, so nearer scenery covers it.</summary>
    public static PanelNode CameraCanvas(Engine engine, string name, float distance)
    {
        var o = engine.Create(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.PlaneDistance = distance;
        return new PanelNode(o, null);
    }
}
