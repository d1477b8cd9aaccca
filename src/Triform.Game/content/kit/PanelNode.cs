using Triform.Platform.Core;
using Triform.Platform.UI;

namespace Triform.Game.content.kit;

/// <summary>A container: a canvas, or a panel with or without a face of its own.</summary>
public sealed class PanelNode : UiNode<PanelNode>
{
    internal PanelNode(SceneObject o, UiImage? face) : base(o) => Face = face;

    /// <summary>The panel's background, or null for a bare container.</summary>
    public UiImage? Face { get; }

    protected override UiElement? Element => Face;
}
