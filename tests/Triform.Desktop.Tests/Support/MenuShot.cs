using System.Numerics;
using Triform.Desktop.Drawing;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Desktop.Tests.Support;

/// <summary>
/// One picture taken on a <see cref="MenuTour"/>: the screenshot, where every shown element of the screen was
/// then, and the camera that drew it.
/// </summary>
public sealed class MenuShot
{
    private readonly Dictionary<string, UiRectangle> rects;

    public MenuShot(Picture picture, Dictionary<string, UiRectangle> rects, ViewMatrices view, Engine engine)
    {
        Picture = picture;
        this.rects = rects;
        View = view;
        Engine = engine;
    }

    public Picture Picture { get; }
    public ViewMatrices View { get; }

    /// <summary>The engine as the tour left it, after the last picture.</summary>
    public Engine Engine { get; }

    public bool Showed(string name) => rects.ContainsKey(name);

    /// <summary>The screen rect the element of that name had when the picture was taken.</summary>
    public UiRectangle RectOf(string name)
    {
        Assert.True(rects.TryGetValue(name, out var rect), $"no element '{name}' was shown in this picture");
        return rect;
    }

    /// <summary>The colour at a point of the named element's rect, (0, 0) its top left and (1, 1) its bottom right.</summary>
    public Raylib_cs.Color ColourIn(string name, float x = 0.5f, float y = 0.5f) => Picture.At(RectOf(name).PointAt(new Vector2(x, y)));

    public Vector2 ScreenOf(Vector3 world) => View.ToScreen(world, Picture.Width, Picture.Height)!.Value;

    /// <summary>How many pixels in a square around a point pass the test.</summary>
    public int Count(Vector2 centre, int half, Func<Raylib_cs.Color, bool> test)
    {
        int n = 0;
        for (int y = (int)centre.Y - half; y <= (int)centre.Y + half; y++)
        {
            for (int x = (int)centre.X - half; x <= (int)centre.X + half; x++)
            {
                if (test(Picture[x, y])) n++;
            }
        }
        return n;
    }

    /// <summary>Every shown element's rect by its object's name, the first in scene order where names repeat.</summary>
    public static Dictionary<string, UiRectangle> Layout(Engine engine)
    {
        var rects = new Dictionary<string, UiRectangle>(StringComparer.Ordinal);
        engine.Objects.Walk(o =>
        {
            if (!o.ActiveInScene || rects.ContainsKey(o.Name)) return;
            var element = o.GetComponent<UiElement>();
            if (element != null) rects[o.Name] = element.GetScreenRect();
        });
        return rects;
    }
}
