using System.Numerics;
using Triform.Game.front_end;
using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.Tests.front_end;

/// <summary>Tiny scenes for the front end: a canvas, panels, buttons and loading panels, laid out like the real ones.</summary>
internal static class FrontEndFixture
{
    public static SceneObject Canvas(Engine e)
    {
        var canvas = e.Create("canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>A whole-screen panel, shown or hidden.</summary>
    public static SceneObject Panel(SceneObject parent, string name, bool shown)
    {
        var panel = parent.AddChild(name);
        panel.AddComponent<UiRect>().Stretch();
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>A button at a spot of its own (buttons of one panel must not overlap).</summary>
    public static UiButton Button(SceneObject parent, string name, float x)
    {
        var o = parent.AddChild(name);
        o.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(120f, 60f));
        return o.AddComponent<UiButton>();
    }

    /// <summary>
    /// A hidden loading panel for build index <paramref name="scenIndex"/>; its bar is "{name} bar" and its
    /// text "{name} text".
    /// </summary>
    public static Loading LoadingPanel(SceneObject canvas, string name, int scenIndex, float waitTime = 5f)
    {
        var panel = Panel(canvas, name, shown: false);
        var bar = panel.AddChild(name + " bar");
        bar.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 30f));
        var image = bar.AddComponent<UiImage>();
        image.FillMethod = FillMethod.Horizontal;
        var text = panel.AddChild(name + " text");
        text.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(600f, 40f));
        var loading = panel.AddComponent<Loading>();
        loading.fill_bar = image;
        loading.prctage_txt = text.AddComponent<Label>();
        loading.scen_index = scenIndex;
        loading.waitTime = waitTime;
        return loading;
    }

    /// <summary>A scene that only says which one it is, by an object of its name.</summary>
    public static void Marker(Engine e, string name) => e.Create(name + " root");
}
