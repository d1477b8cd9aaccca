using Triform.Platform.Core;

namespace Triform.Platform.Rendering;

/// <summary>A light of the scene; directional lights shine along the object's forward direction.</summary>
public sealed class Light : Component, IRenderSlot
{
    [NotCloned] private int renderSlot;

    int IRenderSlot.RenderSlot { get => renderSlot; set => renderSlot = value; }

    internal bool Listed => renderSlot > 0;

    public LightKind Kind = LightKind.Point;

    public Rgba Color = Rgba.White;

    public float Intensity = 1f;

    /// <summary>Metres beyond which a point or spot light adds nothing.</summary>
    public float Range = 10f;

    /// <summary>Full opening angle of a spot light's cone, degrees.</summary>
    public float SpotAngle = 45f;

    protected override void OnEnabled() => Engine.Render.Add(this);

    protected override void OnDisabled() => Engine.Render.Remove(this);
}
