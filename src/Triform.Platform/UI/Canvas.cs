using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Platform.UI;

/// <summary>
/// The root of a piece of screen: its object and everything below it is laid out in the window. Canvases draw
/// by <see cref="SortOrder"/> (higher on top), then in scene order. A canvas below another canvas is a canvas of its own:
/// its elements are not part of the outer one. The canvas object itself always covers the whole window, except in
/// <see cref="CanvasMode.World"/>, where it covers its own <see cref="PixelSize"/>.
/// </summary>
public sealed class Canvas : Component
{
    [NotCloned] private List<UiElement>? elements;

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    public int SortOrder { get; set; }

    /// <summary>Metres in front of the camera for <see cref="CanvasMode.Camera"/>.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>Width and height in metres of a world canvas.</summary>
    public Vector2 WorldSize { get; set; } = new(1f, 0.25f);

    /// <summary>Pixels of a world canvas's layout per metre: the reference pixels its rects, fonts and handles are given in.</summary>
    public float PixelsPerMetre { get; set; } = 100f;

    /// <summary>The object a world canvas floats at; its own object when unset. A destroyed one hides the canvas.</summary>
    public SceneObject? Follow { get; set; }

    /// <summary>Added in world space to the followed object's position to give the canvas's centre.</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>
    /// A world canvas turns with the main camera so that it lies flat on the screen; otherwise it keeps its own
    /// object's rotation (its front toward the object's back, so an object facing like the camera shows it unmirrored).
    /// </summary>
    public bool FaceCamera { get; set; } = true;

    /// <summary>A world canvas farther than this from the camera is not drawn, which keeps crowds of bars cheap.</summary>
    public float MaxDistance { get; set; } = 100f;

    /// <summary>Layers of the static scenery that hide a world canvas standing behind it; <see cref="LayerMask.Nothing"/> never hides it.</summary>
    public LayerMask OccludedBy { get; set; } = LayerMask.Everything;

    /// <summary>Where a world canvas floats and whether it shows, as worked out at the end of the last frame.</summary>
    [field: NotCloned] public WorldPlacement Placement { get; internal set; }

    /// <summary>The layout size of a world canvas in its own pixels.</summary>
    public Vector2 PixelSize => WorldSize * PixelsPerMetre;

    /// <summary>Where a pixel of a world canvas (origin top-left, Y down) lies in the world, by the last placement.</summary>
    public Vector3 WorldPointOf(Vector2 pixel)
    {
        var p = Placement;
        float ppm = PixelsPerMetre > 0f ? PixelsPerMetre : 1f;
        var size = PixelSize;
        return p.Centre + p.Right * ((pixel.X - size.X * 0.5f) / ppm) - p.Up * ((pixel.Y - size.Y * 0.5f) / ppm);
    }

    /// <summary>
    /// Active, enabled elements in draw order (parents before children, an object's elements in the order they
    /// were added), as of the last gathering by <see cref="UiSystem.VisibleCanvases"/> or the frame's dispatch.
    /// </summary>
    public IReadOnlyList<UiElement> Elements => elements ??= new List<UiElement>();

    protected override void OnEnabled() => Engine.Ui.Register(this);

    protected override void OnDisabled()
    {
        Placement = default;
        Engine.Ui.Unregister(this);
    }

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
