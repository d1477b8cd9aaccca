using Triform.Platform.Core;

namespace Triform.Platform.Rendering;

/// <summary>
/// A viewpoint looking along its object's forward direction. The scene is drawn through the main camera: the
/// first active, enabled camera whose object is tagged <see cref="MainCameraTag"/>.
/// </summary>
public sealed class CameraView : Component, IRenderSlot
{
    public const string MainCameraTag = "MainCamera";

    [NotCloned] private int renderSlot;

    int IRenderSlot.RenderSlot { get => renderSlot; set => renderSlot = value; }

    internal bool Listed => renderSlot > 0;

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView = 60f;

    public float Near = 0.1f;

    public float Far = 600f;

    protected override void OnEnabled() => Engine.Render.Add(this);

    protected override void OnDisabled() => Engine.Render.Remove(this);
}
