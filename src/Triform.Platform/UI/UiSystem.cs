using System.Numerics;
using Triform.Platform.Core;

namespace Triform.Platform.UI;

/// <summary>
/// Lays the canvases out in the window and hands them the pointer and the buttons' shortcuts, once a frame right
/// after input.
/// <para>
/// Scale rule: layouts are made for a 1280x720 reference frame. Sizes, offsets and font sizes in reference
/// pixels are multiplied by <see cref="Scale"/> = min(width / 1280, height / 720), so everything keeps its
/// proportions and fits in the window; anchors are fractions of the parent rect and spread with the window, so the
/// extra room of a wider or taller window goes between things anchored to opposite edges.
/// </para>
/// <para>
/// Pointer: the topmost element under the pointer that catches it decides. A usable control takes the press
/// (pointer down), gets dragged while the pointer is held, and gets the pointer up when it is released, wherever;
/// it is clicked when the pointer also comes up on it. A control that is not usable, or an element marked to block
/// the pointer, catches it and does nothing, so nothing below reacts. A control that goes away while held gets a
/// cancelled pointer up on the next frame.
/// </para>
/// <para>
/// Shortcuts: when a virtual button is pressed, the topmost shown button with that shortcut presses (if usable);
/// buttons below with the same shortcut do not, and neither does a button that something catching the pointer
/// covers at its centre: a key reaches what a finger could.
/// </para>
/// <para>
/// Drawing: read <see cref="VisibleCanvases"/> once after the frame and walk each canvas's
/// <see cref="Canvas.Elements"/> by index (a foreach over the list interfaces allocates). Per element:
/// <see cref="UiImage"/> paints <see cref="UiImage.GetFillRect"/> (or a pie for a radial fill) in its colour;
/// <see cref="UiButton"/> its rect in <see cref="UiButton.CurrentColor"/>; <see cref="Label"/> its
/// <see cref="Label.Runs"/> at <see cref="Label.GetPixelFontSize"/>; <see cref="UiSlider"/> its background, fill and
/// handle rects; the on-screen joystick its base rect and knob rect; the minimap its background, outline, roads
/// and blips. Rects are window pixels, origin top-left.
/// </para>
/// <para>
/// World canvases (<see cref="CanvasMode.World"/>) are drawn with the scene, farthest first, only while their
/// <see cref="Canvas.Placement"/> is shown: their rects are in the canvas's own pixels, which
/// <see cref="Canvas.WorldPointOf"/> puts in the world.
/// </para>
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly Engine engine;
    private readonly List<Canvas> registered = new();
    private readonly List<Canvas> visible = new();
    private readonly List<UiElement> drawn = new();
    private readonly List<UiButton> shortcutsHeld = new();
    private readonly List<UiButton> firing = new();
    private readonly List<string> shortcutsSeen = new();
    private readonly WorldCanvasPlacer placer;
    private Vector2 screenSize = new(ReferenceWidth, ReferenceHeight);
    private int gathering;
    private bool stale = true;

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        placer = new WorldCanvasPlacer(engine);
    }

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The window's size in pixels; the desktop program sets it every frame. At least 1 x 1.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            screenSize = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
        }
    }

    /// <summary>Window pixels per reference pixel: min(width / 1280, height / 720).</summary>
    public float Scale => MathF.Min(screenSize.X / ReferenceWidth, screenSize.Y / ReferenceHeight);

    /// <summary>The usable control the pointer went down on and has not yet come up from, if any.</summary>
    public UiControl? PressedControl { get; private set; }

    /// <summary>The usable control that would take a press where the pointer is now, if any.</summary>
    public UiControl? HoveredControl { get; private set; }

    /// <summary>The pointer is over an element that catches it; the desktop program keeps such clicks from the game.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>
    /// The active, enabled canvases in draw order: world canvases first (in no set order: the drawer orders them by
    /// distance), then the others by sort order (lowest first), then scene order. Reading it
    /// gathers the current scene, each canvas's <see cref="Canvas.Elements"/> included; read it once per drawn frame.
    /// </summary>
    public IReadOnlyList<Canvas> VisibleCanvases
    {
        get
        {
            Gather();
            return visible;
        }
    }

    /// <summary>Every drawn element of every visible canvas, bottom to top, as of the last gathering.</summary>
    public IReadOnlyList<UiElement> DrawOrder => drawn;

    /// <summary>The topmost element at that window point that catches the pointer (a control or a blocker), if any.</summary>
    public UiElement? TopmostAt(Vector2 windowPixels)
    {
        if (stale) Gather();
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var e = drawn[i];
            // World canvases only show; their rects are not window pixels.
            if (e.GatheredBy is { Mode: CanvasMode.World }) continue;
            if (e.CatchesPointer && e.GetScreenRect().Contains(windowPixels)) return e;
        }
        return null;
    }

    /// <summary>The usable control a press at that window point would reach, if any.</summary>
    public UiControl? ControlAt(Vector2 windowPixels) =>
        TopmostAt(windowPixels) is UiControl { Interactable: true } c ? c : null;

    /// <summary>The topmost shown element of that type on an object of that name, if any.</summary>
    public T? FindShown<T>(string objectName) where T : UiElement
    {
        Gather();
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i] is T t && t.Name == objectName) return t;
        }
        return null;
    }

    /// <summary>Every shown element of that type on objects of that name, bottom to top.</summary>
    public void FindShown<T>(string objectName, List<T> results) where T : UiElement
    {
        Gather();
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is T t && t.Name == objectName) results.Add(t);
        }
    }

    /// <summary>
    /// Works out where every world canvas floats and whether it shows (<see cref="Canvas.Placement"/>); the engine
    /// calls it at the end of each frame, after cameras and opponents have moved.
    /// </summary>
    public void PlaceWorldCanvases() => placer.Place(registered);

    internal void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas)) registered.Add(canvas);
        stale = true;
    }

    internal void Unregister(Canvas canvas)
    {
        registered.Remove(canvas);
        stale = true;
    }

    internal void Dispatch()
    {
        Gather();
        var input = engine.Input;
        if (PressedControl != null && !IsShown(PressedControl))
        {
            var gone = PressedControl;
            PressedControl = null;
            // A destroyed control (its scene went away) is simply forgotten.
            if (Component.Present(gone)) Touch(gone).CallPointerUp(input.PointerPosition, cancelled: true);
        }
        if (input.PointerPressed && input.PointerReleased && input.PointerHeld)
        {
            // Released and pressed again since the last frame: the old press ends first.
            Release(input.PointerPosition);
            Press(input.PointerPressPosition);
        }
        else
        {
            if (input.PointerPressed) Press(input.PointerPressPosition);
            if (input.PointerHeld && PressedControl != null && IsShown(PressedControl))
            {
                Touch(PressedControl).CallPointerDrag(input.PointerPosition);
            }
            if (input.PointerReleased) Release(input.PointerPosition);
        }
        Shortcuts();
        HoveredControl = ControlAt(input.PointerPosition);
        PointerOverUi = TopmostAt(input.PointerPosition) != null;
    }

    private void Press(Vector2 at)
    {
        if (ControlAt(at) is not { } control) return;
        PressedControl = control;
        Touch(control).CallPointerDown(at);
    }

    private void Release(Vector2 at)
    {
        var control = PressedControl;
        if (control == null) return;
        PressedControl = null;
        bool over = control.Interactable && IsShown(control) && ControlAt(at) == control;
        Touch(control).CallPointerUp(at, cancelled: false);
        if (over) Touch(control).CallClick();
    }

    private void Shortcuts()
    {
        var input = engine.Input;
        for (int i = shortcutsHeld.Count - 1; i >= 0; i--)
        {
            var b = shortcutsHeld[i];
            if (IsShown(b) && !string.IsNullOrEmpty(b.Shortcut) && input.GetButton(b.Shortcut) && !input.GetButtonUp(b.Shortcut)) continue;
            shortcutsHeld.RemoveAt(i);
            if (Component.Present(b)) Touch(b).ShortcutUp();
        }
        if (stale) Gather();
        shortcutsSeen.Clear();
        firing.Clear();
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (drawn[i] is not UiButton { Shortcut: { Length: > 0 } key } b || !input.GetButtonDown(key)) continue;
            if (shortcutsSeen.Contains(key) || Covered(b)) continue;
            shortcutsSeen.Add(key);
            if (b.Interactable && !b.ShortcutHeld) firing.Add(b);
        }
        for (int i = 0; i < firing.Count; i++)
        {
            var b = firing[i];
            if (!Component.Present(b) || !b.IsActiveAndEnabled) continue;
            shortcutsHeld.Add(b);
            Touch(b).ShortcutDown();
        }
        firing.Clear();
    }

    // A key presses only what a finger could: a button under a panel that catches the pointer (a loading screen
    // over a paused level) is out of reach of both. World canvases take no pointer, so nothing covers theirs.
    private bool Covered(UiButton b) => b.GatheredBy is not { Mode: CanvasMode.World } && TopmostAt(b.GetScreenRect().Center) != b;

    /// <summary>Game code is about to run from a control; what is shown may change under it.</summary>
    private T Touch<T>(T control) where T : UiControl
    {
        stale = true;
        return control;
    }

    private bool IsShown(UiElement e)
    {
        if (stale) Gather();
        return e.ShownInGathering == gathering && Component.Present(e) && e.IsActiveAndEnabled;
    }

    private void Gather()
    {
        gathering++;
        visible.Clear();
        for (int i = 0; i < registered.Count; i++)
        {
            var c = registered[i];
            if (!c.IsActiveAndEnabled) continue;
            int at = visible.Count;
            while (at > 0 && Before(c, visible[at - 1])) at--;
            visible.Insert(at, c);
        }
        drawn.Clear();
        for (int i = 0; i < visible.Count; i++)
        {
            visible[i].Gather();
            var elements = visible[i].Elements;
            for (int j = 0; j < elements.Count; j++)
            {
                elements[j].ShownInGathering = gathering;
                elements[j].GatheredBy = visible[i];
                drawn.Add(elements[j]);
            }
        }
        stale = false;
    }

    private static bool Before(Canvas a, Canvas b)
    {
        bool worldA = a.Mode == CanvasMode.World, worldB = b.Mode == CanvasMode.World;
        // World canvases are drawn apart, by distance, so they skip the scene-order walk: with a bar over every
        // opponent there are dozens of them.
        if (worldA || worldB) return worldA && !worldB;
        return a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : SceneOrder.Compare(a.Object, b.Object) < 0;
    }
}
