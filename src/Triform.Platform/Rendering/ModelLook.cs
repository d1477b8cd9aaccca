using Triform.Platform.Core;

namespace Triform.Platform.Rendering;

/// <summary>
/// What a model looks like to someone watching the screen: a word for its kind ("mouse", "medikit"), set by the
/// content that builds the model, on the model's root. The screen view reads it; nothing else does, so a look
/// tells what a player would recognise and nothing about the components behind it.
/// </summary>
public sealed class ModelLook : Component, IRenderSlot
{
    [NotCloned] private int renderSlot;

    int IRenderSlot.RenderSlot { get => renderSlot; set => renderSlot = value; }

    public string Kind = "";

    protected override void OnEnabled() => Engine.Render.Add(this);

    protected override void OnDisabled() => Engine.Render.Remove(this);
}
