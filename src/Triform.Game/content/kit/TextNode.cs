/*
 * Wraps a label as a chainable node; UiNode.Text creates the label, with its text and font size
 * already set.
 */
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>A text label; centred in its rect unless aligned otherwise.</summary>
public sealed class TextNode : UiNode<TextNode>
{
    internal TextNode(Label label) : base(label.Object) => Label = label;

    public Label Label { get; }

    protected override UiElement Element => Label;

    public TextNode Font(float size)
    {
        Label.FontSize = size;
        return this;
    }

    /// <summary>
    /// Moves the text within its rect; the rect itself stays put.
    /// </summary>
    public TextNode Align(TextAlignment alignment)
    {
        Label.Alignment = alignment;
        return this;
    }
}
