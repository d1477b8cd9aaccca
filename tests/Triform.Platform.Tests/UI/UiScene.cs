using System.Numerics;
using Triform.Platform.Core;
using Triform.Platform.Hosting;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

/// <summary>A headless engine with a receiver and helpers that lay out canvases and controls at reference pixels.</summary>
public sealed class UiScene
{
    public readonly HeadlessHost Host = new();
    public readonly Receiver Receiver;

    public UiScene()
    {
        Receiver = E.Create("receiver").AddComponent<Receiver>();
    }

    public Engine E => Host.Engine;

    public List<string> Calls => Receiver.Calls;

    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = E.Create(name);
        o.AddComponent(new Canvas { SortOrder = sortOrder });
        return o;
    }

    /// <summary>An object under <paramref name="parent"/> whose rect has its top-left corner at <paramref name="topLeft"/> of the parent.</summary>
    public SceneObject Box(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, topLeft, size);
        return o;
    }

    public UiButton Button(SceneObject parent, string name, Vector2 topLeft, Vector2? size = null) =>
        Box(parent, name, topLeft, size ?? new Vector2(100f, 50f)).AddComponent<UiButton>();
}
