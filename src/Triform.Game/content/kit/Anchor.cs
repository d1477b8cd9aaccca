using System.Numerics;

namespace Triform.Game.content.kit;

/// <summary>A point of the parent's rect that a control hangs from; its own pivot sits on the same point.</summary>
public readonly record struct Anchor(Vector2 Point)
{
    public static readonly Anchor TopLeft = new(new Vector2(0f, 0f));
    public static readonly Anchor Top = new(new Vector2(0.5f, 0f));
    public static readonly Anchor TopRight = new(new Vector2(1f, 0f));
    public static readonly Anchor Left = new(new Vector2(0f, 0.5f));
    public static readonly Anchor Centre = new(new Vector2(0.5f, 0.5f));
    public static readonly Anchor Right = new(new Vector2(1f, 0.5f));
    public static readonly Anchor BottomLeft = new(new Vector2(0f, 1f));
    public static readonly Anchor Bottom = new(new Vector2(0.5f, 1f));
    public static readonly Anchor BottomRight = new(new Vector2(1f, 1f));
}
