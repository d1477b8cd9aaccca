using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>
/// The root of a piece of screen: its object and everything below it is laid out in the window. Canvases draw
/// by <see cref="SortOrder"/> (higher on top), then in scene order. A canvas below another canvas is a canvas of its own:
/// its elements are not part of the outer one. The canvas object itself always covers the whole window.
/// </summary>
public sealed class Canvas : Component
{
    [NotCloned] private List<UiElement>? elements;

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    public int SortOrder { get; set; }

    /// <summary>Metres in front of the camera for <see cref="CanvasMode.Camera"/>.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>
    /// Active, enabled elements in draw order (parents before children, an object's elements in the order they
    /// were added), as of the last gathering by <see cref="UiSystem.VisibleCanvases"/> or the frame's dispatch.
    /// </summary>
    public IReadOnlyList<UiElement> Elements => elements ??= new List<UiElement>();

    protected override void OnEnabled() => Engine.Ui.Register(this);

    protected override void OnDisabled() => Engine.Ui.Unregister(this);

    internal void Gather()
    {
        var list = elements ??= new List<UiElement>();
        list.Clear();
        Collect(Object, list, root: true);
    }

    private static void Collect(SceneObject o, List<UiElement> into, bool root)
    {
        if (!o.ActiveInScene) return;
        var comps = o.ComponentList;
        if (!root)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Canvas { IsActiveAndEnabled: true }) return;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiElement { IsActiveAndEnabled: true } e) into.Add(e);
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into, root: false);
    }
}
