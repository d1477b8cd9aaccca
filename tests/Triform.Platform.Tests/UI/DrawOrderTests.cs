/*
 * Tests which canvases and elements are drawn, and in what order. One test builds a scene from
 * nested, hidden, disabled and sorted objects and compares the names read back from the Ui object;
 * the other shows that an element without a canvas takes no part in drawing or input.
 */
using System.Numerics;
using Triform.Platform.UI;

namespace Triform.Platform.Tests.UI;

public class DrawOrderTests
{
    private readonly UiScene s = new();

    [Fact]
    public void CanvasesDrawBySortOrderThenSceneOrderWithChildrenAfterParents()
    {
        var top = s.Canvas("Top", sortOrder: 3);
        var first = s.Canvas("First");
        var second = s.Canvas("Second");
        var hidden = s.Canvas("Hidden", sortOrder: 9);
        hidden.SetActive(false);

        var panel = first.AddChild("Panel");
        panel.AddComponent<UiImage>();
        panel.AddChild("Title").AddComponent<Label>();
        var off = panel.AddChild("Off");
        off.AddComponent<UiImage>();
        off.SetActive(false);
        // The object stays active and only the component is disabled, a separate way to drop out
        // of the drawing from Off above.
        panel.AddChild("Disabled").AddComponent<UiButton>().Enabled = false;
        var inner = panel.AddChild("Inner");
        // A nested canvas sorts on its own: with -1 it comes before First, the canvas it sits in,
        // and its image leaves First's element list.
        inner.AddComponent(new Canvas { SortOrder = -1 });
        inner.AddComponent<UiImage>();
        first.AddChild("Footer").AddComponent<UiButton>();
        second.AddChild("Back").AddComponent<UiImage>();
        top.AddChild("Dialog").AddComponent<UiImage>();

        var canvases = s.E.Ui.VisibleCanvases;
        Assert.Equal(new[] { "Inner", "First", "Second", "Top" }, canvases.Select(c => c.Name));
        Assert.Equal(new[] { "Panel", "Title", "Footer" }, first.GetComponent<Canvas>()!.Elements.Select(e => e.Name));
        // This is the canvas order with each canvas replaced by its elements, parents before
        // children and siblings in the order they were added.
        Assert.Equal(new[] { "Inner", "Panel", "Title", "Footer", "Back", "Dialog" }, s.E.Ui.DrawOrder.Select(e => e.Name));

        // A later sibling can move up front by sort order alone.
        second.GetComponent<Canvas>()!.SortOrder = 4;
        Assert.Equal(new[] { "Inner", "First", "Top", "Second" }, s.E.Ui.VisibleCanvases.Select(c => c.Name));
    }

    [Fact]
    public void ElementsOutsideACanvasAreNeitherDrawnNorPressed()
    {
        var loose = s.E.Create("Loose");
        loose.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        loose.AddComponent<UiButton>().BindClick(s.Receiver, nameof(Receiver.Ping));
        Assert.Empty(s.E.Ui.VisibleCanvases);
        Assert.Throws<InvalidOperationException>(() => s.Host.Press("Loose"));
        // The point lies inside the 100 by 100 rect, so the missing canvas is what keeps the tap
        // from landing.
        s.Host.Tap(new Vector2(50f, 50f));
        Assert.Empty(s.Calls);
    }
}
