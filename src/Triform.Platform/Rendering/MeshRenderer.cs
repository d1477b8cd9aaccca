using Triform.Platform.Core;

namespace Triform.Platform.Rendering;

/// <summary>
/// Shows its object as one primitive shape in one material. Static renderers are scenery that never moves:
/// the drawer merges them into a few large meshes, so moving one after the scene is built needs
/// <see cref="RenderWorld.MarkStaticChanged"/>.
/// </summary>
public sealed class MeshRenderer : Component, IRenderSlot
{
    private PrimitiveShape shape = PrimitiveShape.Box;
    private Material? material;
    private bool isStatic;

    [NotCloned] private int renderSlot;

    int IRenderSlot.RenderSlot { get => renderSlot; set => renderSlot = value; }

    internal bool Listed => renderSlot > 0;

    /// <summary>Which of the render world's two lists holds it, fixed when it was listed.</summary>
    [NotCloned] internal bool InStaticList;

    public PrimitiveShape Shape
    {
        get => shape;
        set { if (shape != value) { shape = value; Changed(); } }
    }

    /// <summary>Null draws the engine's plain grey.</summary>
    public Material? Material
    {
        get => material;
        set { if (material != value) { material = value; Changed(); } }
    }

    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            isStatic = value;
            if (Listed) { Engine.Render.Remove(this); Engine.Render.Add(this); }
        }
    }

    /// <summary>Moving renderers that cast a shadow get a round one on the ground beneath them.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Radius of the sphere that holds the scaled shape, around <see cref="Transform"/>'s position.</summary>
    public float BoundingRadius
    {
        get
        {
            var s = Transform.LossyScale;
            float m = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return PrimitiveBounds.Radius(shape) * m;
        }
    }

    protected override void OnEnabled() => Engine.Render.Add(this);

    protected override void OnDisabled() => Engine.Render.Remove(this);

    private void Changed()
    {
        if (Listed && isStatic) Engine.Render.MarkStaticChanged();
    }
}
