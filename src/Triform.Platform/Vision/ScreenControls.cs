/*
 * Turns the visible screen-space canvases into plain records, with rects scaled to the reference
 * frame so that the window's size does not show in them. Gather empties the lists, then hands the
 * elements of each canvas that is not in world mode to Take, which sorts them by type into
 * controls, fills or, through TakeMap, map marks. The lists are reused, so the next Gather
 * overwrites what a caller still holds.
 */
using System.Numerics;
using Triform.Platform.Packages.Minimap;
using Triform.Platform.UI;

namespace Triform.Platform.Vision;

/// <summary>The screen's flat layer: shown controls and texts, filling images and the minimap's marks.</summary>
internal sealed class ScreenControls
{
    private readonly List<SeenControl> controls = new();
    private readonly List<SeenFill> fills = new();
    private readonly List<SeenBlip> blips = new();

    public List<SeenControl> Controls => controls;

    public List<SeenFill> Fills => fills;

    public List<SeenBlip> Blips => blips;

    /// <summary>
    /// Gather resets this but not ArenaMin and ArenaMax, which keep the last map's values, so read
    /// those two only while this is true.
    /// </summary>
    public bool HasMap { get; private set; }

    /// <summary>The arena's outline the map draws: its corners of least and greatest (x, z).</summary>
    public Vector2 ArenaMin { get; private set; }

    public Vector2 ArenaMax { get; private set; }

    public void Gather(UiSystem ui)
    {
        controls.Clear();
        fills.Clear();
        blips.Clear();
        HasMap = false;
        var size = ui.ScreenSize;
        // A 1920x1080 screen gives a factor of 2/3 both ways, so a control at x 960 is recorded at
        // x 640.
        var toReference = new Vector2(UiSystem.ReferenceWidth / size.X, UiSystem.ReferenceHeight / size.Y);
        var canvases = ui.VisibleCanvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            // Bars floating over opponents are part of the world picture, not of the screen's layer.
            if (canvases[c].Mode == CanvasMode.World) continue;
            var elements = canvases[c].Elements;
            for (int i = 0; i < elements.Count; i++) Take(elements[i], toReference);
        }
    }

    private void Take(UiElement e, Vector2 toReference)
    {
        switch (e)
        {
            case Minimap map:
                TakeMap(map, toReference);
                break;
            case UiControl control:
                controls.Add(new SeenControl(control.Name, CaptionOf(control), Scaled(control.GetScreenRect(), toReference), control.Interactable, control is UiButton));
                break;
            // CaptionOf reports a button's first label as the button's text, so labels directly
            // under a button get no entry of their own. A label under another kind of control
            // does.
            case Label label when !OnButton(label):
                controls.Add(new SeenControl(label.Name, label.PlainText, Scaled(label.GetScreenRect(), toReference), false, false));
                break;
            case UiImage image when image.FillMethod != FillMethod.None:
                fills.Add(new SeenFill(image.Name, image.FillAmount, Scaled(image.GetScreenRect(), toReference)));
                break;
        }
    }

    private void TakeMap(Minimap map, Vector2 toReference)
    {
        var centre = map.GetScreenRect().Center;
        float perMetre = map.PixelsPerMetre;
        // Guards the division below: a map with no scale adds no marks and leaves HasMap as it
        // was.
        if (perMetre <= 0f) return;
        HasMap = true;
        ArenaMin = map.ArenaMin;
        ArenaMax = map.ArenaMax;
        var list = map.Blips;
        for (int i = 0; i < list.Count; i++)
        {
            // The mark and the map's centre are both in unscaled screen pixels. At 2 pixels per
            // metre, a mark 20 right of the centre and 10 above it is 10 m east and 5 m north.
            var b = list[i];
            // Screen down is south on a north-up map.
            var offset = new Vector2(b.Position.X - centre.X, centre.Y - b.Position.Y) / perMetre;
            var world = new Vector3(map.Centre.X + offset.X, 0f, map.Centre.Y + offset.Y);
            blips.Add(new SeenBlip(b.Kind == BlipKind.Player, offset, world, b.Heading, b.AtEdge));
        }
    }

    /// <summary>A button's caption: the first text among its children.</summary>
    private static string CaptionOf(UiControl control)
    {
        var children = control.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var label = children[i].GetComponent<Label>();
            if (label != null) return label.PlainText;
        }
        return "";
    }

    private static bool OnButton(Label label) => label.Object.Parent?.GetComponent<UiButton>() != null;

    private static UiRectangle Scaled(UiRectangle r, Vector2 k) => new(r.X * k.X, r.Y * k.Y, r.Width * k.X, r.Height * k.Y);
}
